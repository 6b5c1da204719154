using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>The trash bin: each call throws the top item of the player's stack up in an arc and down into the bin.</summary>
public sealed class ThrowAwayItemsPoint : Behaviour
{
    private static readonly Vector3 AboveBin = new(0, 5.5f, 0);

    public void ThrowItemAway()
    {
        var player = PlayerInventory.Instance!;
        if (player.ItemsCount == 0) return;
        var item = player.PopItemOutOfStack();
        item.Transform.SetParent(Transform, keepWorldPose: true);
        Tween.LocalMove(item.Transform, AboveBin, 0.4f).OnComplete(item, static i => DropIn(i));
    }

    private static void DropIn(ItemToCarry item)
    {
        Tween.LocalMove(item.Transform, Vector3.Zero, 0.3f).SetDelay(0.1f);
        Tween.Scale(item.Transform, Vector3.Zero, 0.2f).SetDelay(0.15f).OnComplete(item, static i => i.SceneObject.SetActive(false));
    }
}
