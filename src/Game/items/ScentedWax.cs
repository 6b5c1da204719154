using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>A jug of melted, scented wax: its wax follows its colour; at the mould rack it tips out and is gone.</summary>
public sealed class ScentedWax : ItemToCarry
{
    internal Animator animator = null!;
    internal float transformAnimLength;
    internal MeshSlot meshFilter = null!;

    public override void PlaySpawnAnim(Action callback, ItemColors itemColor)
    {
        base.PlaySpawnAnim(callback, itemColor);
        meshFilter.Mesh = Kind.Mesh!(itemColor);
    }

    public override void PlayTransformAnim(Action callback)
    {
        animator.Enabled = true;
        AfterAnimation(transformAnimLength, callback);
        ShrinkAway(transformAnimLength + 0.25f);
    }
}
