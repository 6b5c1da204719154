using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// The round tag every coloured item carries on top: a dark rim, a disc in the item's colour and the colour's
/// symbol on it, lying flat so the high camera sees it whichever way the item faces.
/// </summary>
public static class ItemBadge
{
    public const float Thickness = 0.05f;

    // The symbol badge faces -z; turned to face up, its top points north, away from the camera.
    private static readonly Quaternion FaceUp = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);

    /// <summary>Adds the badge's pieces, centred on <paramref name="bottom"/> and resting on it, to <paramref name="pieces"/>.</summary>
    public static void Add(List<MeshPiece> pieces, ItemColors color, Vector3 bottom, float radius)
    {
        // Only what the camera above can see: the rim rests on the item, so it has no underside, and of the
        // coloured disc set into it only the face shows (its edge stands a tenth of the rim above it, under a pixel).
        pieces.Add(new MeshPiece(Meshes.OpenCylinder(radius, Thickness, 14).InCategory(DrawCategories.Badges), bottom + new Vector3(0, Thickness / 2, 0), Palette.Outline));
        pieces.Add(new MeshPiece(Meshes.Disc(radius * 0.84f, 14).InCategory(DrawCategories.Badges), bottom + new Vector3(0, Thickness * 1.1f, 0),
            ItemColorTable.ColorOf(color)));
        var symbolSize = radius * 1.3f;
        pieces.Add(new MeshPiece(SymbolArt.Mesh(ItemColorTable.SymbolOf(color)).InCategory(DrawCategories.Badges),
            bottom + new Vector3(0, Thickness * 1.1f + SymbolArt.StandOff * symbolSize, 0), FaceUp, new Vector3(symbolSize),
            ItemColorTable.SymbolColorOf(color)));
    }

    /// <summary>The badge's outline for a shell: its rim alone, with fewer sides, where <see cref="Add"/> puts it.</summary>
    public static MeshPiece Silhouette(Vector3 bottom, float radius) =>
        new(Meshes.Cylinder(radius, Thickness, 10).InCategory(DrawCategories.Badges), bottom + new Vector3(0, Thickness / 2, 0), Palette.Outline);

    /// <summary>A lighter or darker shade of an item colour, for the second tone of a model.</summary>
    public static Color Shade(ItemColors color, float factor)
    {
        var c = ItemColorTable.ColorOf(color);
        return factor >= 1
            ? Color.Lerp(c, Color.White, factor - 1)
            : new Color(c.R * factor, c.G * factor, c.B * factor, c.A);
    }
}
