using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>A flower: its mesh follows its colour; in the grinder it plays "GrindFlower" and shrinks away.</summary>
public sealed class Flower : ItemToCarry
{
    public const string GrindTrigger = "GrindFlower";

    internal SkinnedMeshRenderer meshRenderer = null!;
    internal Animator animator = null!;
    internal float transformAnimLength;

    public override void PlaySpawnAnim(Action callback, ItemColors itemColor)
    {
        base.PlaySpawnAnim(callback, itemColor);
        meshRenderer.SharedMesh = Kind.Mesh!(itemColor);
    }

    public override void PlayTransformAnim(Action callback)
    {
        animator.SetTrigger(GrindTrigger);
        AfterAnimation(transformAnimLength, callback);
        ShrinkAway(transformAnimLength);
    }
}
