/*
 * Pairs one item colour with one mesh, and exposes the colour through IItemColorData.
 */
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

public readonly struct ScentedWaxColorData(ItemColors color, Mesh mesh) : IItemColorData
{
    public readonly ItemColors color = color;
    public readonly Mesh mesh = mesh;

    ItemColors IItemColorData.Color => color;
}
