using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>The boiling flask: a machine whose content takes the look of the perfume it is making.</summary>
public sealed class BoilingFlask : ItemTransformer
{
    internal SkinnedMeshRenderer changeMesh = null!;

    public override void TransformItem(CharacterInventory? inventory)
    {
        base.TransformItem(inventory);
        if (transformingItem is null) return;
        changeMesh.SharedMesh = GameManager.Instance.gameConfig.perfumeColorSettings.GetData(transformingItem.ItemColor).boilingFlaskMesh;
    }
}
