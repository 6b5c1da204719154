/*
 * Holds one candle colour's mesh and icon, all fixed at construction.
 */
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

public readonly struct CandleColorData(ItemColors color, Mesh mesh, Sprite iconUI) : IItemColorData
{
    public readonly ItemColors color = color;
    public readonly Mesh mesh = mesh;
    public readonly Sprite iconUI = iconUI;

    /// <summary>
    /// Reachable only through the interface; code holding the struct reads the field.
    /// </summary>
    ItemColors IItemColorData.Color => color;
}
