using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>A block of plain wax. It has no colour of its own; in the melting pot its controller melts it down and it is gone.</summary>
public sealed class WaxBlock : ItemToCarry
{
    internal Animator animator = null!;
    internal float transformAnimLength;

    public override void PlayTransformAnim(Action callback)
    {
        animator.Enabled = true;
        AfterAnimation(transformAnimLength, callback);
        ShrinkAway(transformAnimLength);
    }
}
