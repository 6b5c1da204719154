using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

public readonly struct PerfumeColorData(ItemColors color, Mesh mesh, Mesh boilingFlaskMesh, Sprite iconUI) : IItemColorData
{
    public readonly ItemColors color = color;
    public readonly Mesh mesh = mesh;
    /// <summary>What the boiling flask shows while it makes this perfume.</summary>
    public readonly Mesh boilingFlaskMesh = boilingFlaskMesh;
    public readonly Sprite iconUI = iconUI;

    ItemColors IItemColorData.Color => color;
}
