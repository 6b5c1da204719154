using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>A flask of perfume: its mesh follows its colour; sold, it plays "Sell".</summary>
public sealed class Perfume : ItemToCarry
{
    public const string SellTrigger = "Sell";

    internal Animator animator = null!;
    internal float sellAnimLength;
    internal SkinnedMeshRenderer mesh = null!;

    public override void PlaySpawnAnim(Action callback, ItemColors itemColor)
    {
        base.PlaySpawnAnim(callback, itemColor);
        mesh.SharedMesh = Kind.Mesh!(itemColor);
    }

    public override void PlaySellAnim(Action callback)
    {
        animator.SetTrigger(SellTrigger);
        AfterAnimation(sellAnimLength, callback);
    }
}
