using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>Grinded flower: its heap follows its colour; in the blender its controller plays and it shrinks away.</summary>
public sealed class GrindedFlower : ItemToCarry
{
    internal MeshSlot meshFilter = null!;
    internal Animator animator = null!;
    internal float transformAnimLength;

    public override void PlaySpawnAnim(Action callback, ItemColors itemColor)
    {
        base.PlaySpawnAnim(callback, itemColor);
        meshFilter.Mesh = Kind.Mesh!(itemColor);
    }

    public override void PlayTransformAnim(Action callback)
    {
        animator.Enabled = true;
        AfterAnimation(transformAnimLength, callback);
        ShrinkAway(transformAnimLength);
    }
}
