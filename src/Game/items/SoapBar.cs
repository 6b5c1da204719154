using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>A soap bar: its mesh follows its colour; sold, its controller plays.</summary>
public sealed class SoapBar : ItemToCarry
{
    internal Animator animator = null!;
    internal float sellAnimLength;
    internal MeshSlot meshFilter = null!;

    public override void PlaySpawnAnim(Action callback, ItemColors itemColor)
    {
        base.PlaySpawnAnim(callback, itemColor);
        meshFilter.Mesh = Kind.Mesh!(itemColor);
    }

    public override void PlaySellAnim(Action callback)
    {
        animator.Enabled = true;
        AfterAnimation(sellAnimLength, callback);
    }
}
