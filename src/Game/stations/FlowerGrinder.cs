using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>A grinder: a machine that shows the taken item inside it and tints its puff with the colour of what it grinds it into.</summary>
public sealed class FlowerGrinder : ItemTransformer
{
    internal MeshSlot itemMesh = null!;
    internal ParticleEffect poofFx = null!;

    protected override void Take(CharacterInventory inventory)
    {
        base.Take(inventory);
        if (transformingItem is null) return;
        var color = transformingItem.ItemColor;
        itemMesh.Mesh = ItemKinds.Of(transformingItem.itemType).InMachine!(color);
        if (ItemKinds.Of(ItemKinds.KindOf(pickUpItemsPoint.spawningItems)).Puff is { } puff) poofFx.StartColor = ParticleColor.Single(puff(color));
    }

    protected override void OnTransformationFinished()
    {
        base.OnTransformationFinished();
        itemMesh.SceneObject.SetActive(false);
    }
}
