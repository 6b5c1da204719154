using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

public readonly struct GrindedFlowerColorData(ItemColors color, Mesh mesh, Mesh meshInBlender, Mesh mixedMeshInBlender, Color fxColor, Sprite icon)
    : IItemColorData
{
    public readonly ItemColors color = color;
    public readonly Mesh mesh = mesh;
    /// <summary>The powder lying in the blender.</summary>
    public readonly Mesh meshInBlender = meshInBlender;
    /// <summary>The blender's content once water and powder are mixed.</summary>
    public readonly Mesh mixedMeshInBlender = mixedMeshInBlender;
    public readonly Color fxColor = fxColor;
    public readonly Sprite icon = icon;

    ItemColors IItemColorData.Color => color;
}
