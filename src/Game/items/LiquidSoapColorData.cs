/*
 * Bundles the looks of one liquid soap colour, which LiquidSoap puts on its bottle at spawn.
 */
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

public readonly struct LiquidSoapColorData(ItemColors color, Mesh mesh, Mesh meshPour, ParticleColor fxColor, Color fillLevelColor) : IItemColorData
{
    public readonly ItemColors color = color;
    public readonly Mesh mesh = mesh;
    /// <summary>The stream poured out of the bottle.</summary>
    public readonly Mesh meshPour = meshPour;
    public readonly ParticleColor fxColor = fxColor;
    public readonly Color fillLevelColor = fillLevelColor;

    /// <summary>
    /// Read by the shared lookup through its type constraint, so the struct is not boxed.
    /// </summary>
    ItemColors IItemColorData.Color => color;
}
