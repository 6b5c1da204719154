using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>A glass of water. It has no colour: its grow-in starts its controller instead; poured, it plays "Transform".</summary>
public sealed class WaterGlass : ItemToCarry
{
    public const string TransformTrigger = "Transform";

    internal Animator animator = null!;
    internal float spawnAnimLength;
    internal float transformAnimLength;

    public override void PlaySpawnAnim(Action callback, ItemColors itemColor)
    {
        GrowIn();
        animator.Enabled = true;
        AfterAnimation(spawnAnimLength, callback);
    }

    public override void PlayTransformAnim(Action callback)
    {
        animator.SetTrigger(TransformTrigger);
        AfterAnimation(transformAnimLength, callback);
        ShrinkAway(transformAnimLength + 0.25f);
    }
}
