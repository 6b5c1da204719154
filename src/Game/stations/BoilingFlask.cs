using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>The boiling flask: a machine whose content takes the look, in the taken item's colour, of what it is making.</summary>
public sealed class BoilingFlask : ItemTransformer
{
    internal SkinnedMeshRenderer changeMesh = null!;

    protected override void Take(CharacterInventory inventory)
    {
        base.Take(inventory);
        if (transformingItem is null) return;
        if (ItemKinds.Of(ItemKinds.KindOf(pickUpItemsPoint.spawningItems)).InMachine is { } inside) changeMesh.SharedMesh = inside(transformingItem.ItemColor);
    }
}
