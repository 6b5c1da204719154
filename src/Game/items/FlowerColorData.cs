using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

public readonly struct FlowerColorData(ItemColors color, Mesh mesh, Mesh grinderMesh) : IItemColorData
{
    public readonly ItemColors color = color;
    /// <summary>The flower itself.</summary>
    public readonly Mesh mesh = mesh;
    /// <summary>What the grinder shows inside while it grinds.</summary>
    public readonly Mesh grinderMesh = grinderMesh;

    ItemColors IItemColorData.Color => color;
}
