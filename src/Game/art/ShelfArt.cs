/*
 * Builds a stocked shelf as one mesh: Mesh looks it up in the cache by kind of goods, with Build
 * as its maker, and Build merges the frame, three boards and 21 items. An item's look comes from
 * the OnShelf function of its ItemKinds entry, called with a position and a colour, as SoapBar and
 * Bottle take them. Both treat that position as the bottom centre of the item.
 */
using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>The hall's wall shelf, stocked with the scene's goods in the seven item colours; one shared mesh per kind of goods.</summary>
public static class ShelfArt
{
    public const float Length = 4, Depth = 0.5f, Height = 1.5f;

    /// <summary>A wooden wall shelf along local x, its back towards +z, three boards of goods in the seven colours.</summary>
    public static Mesh Mesh(ItemTypes goods) => ArtCache.Get("Shelf", goods, Build).InCategory(DrawCategories.Hall);

    private static Mesh Build(ItemTypes goods)
    {
        var parts = new List<MeshPiece>
        {
            Art.Box(new Vector3(0, Height / 2, Depth / 2 - 0.03f), new Vector3(Length, Height, 0.06f), Palette.WoodDark),
            Art.Box(new Vector3(-Length / 2, Height / 2, 0), new Vector3(0.08f, Height, Depth), Palette.Wood),
            Art.Box(new Vector3(Length / 2, Height / 2, 0), new Vector3(0.08f, Height, Depth), Palette.Wood),
        };
        var colours = ItemColorTable.All;
        var onShelf = ItemKinds.Of(goods).OnShelf;
        for (var board = 0; board < 3; board++)
        {
            var y = 0.12f + board * 0.5f;
            parts.Add(Art.Box(new Vector3(0, y, 0), new Vector3(Length, 0.06f, Depth), Palette.Shelf));
            for (var i = 0; i < 7; i++)
            {
                // Each board starts three colours further on: with seven colours, board 1 begins
                // at index 3 and board 2 at index 6, so no column repeats a colour.
                var colour = ItemColorTable.ColorOf(colours[(i + board * 3) % colours.Count]);
                // Centres run from -1.65 to 1.65 in six gaps of 3.3 / 6 = 0.55, clear of the side
                // walls.
                var x = -Length / 2 + 0.35f + i * (Length - 0.7f) / 6;
                // The board is 0.06 thick and centred on y, so y + 0.03 is its top face.
                parts.AddRange(onShelf(new Vector3(x, y + 0.03f, 0), colour));
            }
        }
        return Meshes.Merge("Shelf", [.. parts]);
    }

    public static MeshPiece[] SoapBar(Vector3 at, Color colour) =>
    [
        Art.Box(at + new Vector3(0, 0.06f, 0), new Vector3(0.34f, 0.12f, 0.22f), colour),
        Art.Box(at + new Vector3(0, 0.125f, 0), new Vector3(0.26f, 0.02f, 0.15f), colour * new Color(1.08f, 1.08f, 1.08f)),
    ];

    public static MeshPiece[] Bottle(Vector3 at, Color colour) =>
    [
        new(Meshes.Frustum(0.11f, 0.09f, 0.24f, 10), at + new Vector3(0, 0.12f, 0), colour),
        new(Meshes.Cylinder(0.035f, 0.08f, 8), at + new Vector3(0, 0.28f, 0), Palette.Glass),
        new(Meshes.Sphere(0.05f, 8, 6), at + new Vector3(0, 0.34f, 0), Palette.DoorKnob),
    ];
}
