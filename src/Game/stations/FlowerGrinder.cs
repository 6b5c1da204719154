using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>The grinder: a machine that shows the taken flower inside it and tints its puff with the powder's colour.</summary>
public sealed class FlowerGrinder : ItemTransformer
{
    internal MeshSlot itemMesh = null!;
    internal ParticleEffect poofFx = null!;

    public override void TransformItem(CharacterInventory? inventory)
    {
        base.TransformItem(inventory);
        if (transformingItem is null) return;
        var color = transformingItem.ItemColor;
        var config = GameManager.Instance.gameConfig;
        itemMesh.Mesh = config.flowerColorSettings.GetData(color).grinderMesh;
        poofFx.StartColor = ParticleColor.Single(config.grindedFlowerColorSettings.GetData(color).fxColor);
    }

    protected override void OnTransformationFinished()
    {
        base.OnTransformationFinished();
        itemMesh.SceneObject.SetActive(false);
    }
}
