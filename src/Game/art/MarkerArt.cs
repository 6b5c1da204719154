using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// The way markers, in the tutorial arrow's colours: an arrow floating over a place, pointing straight down with
/// its tip at its origin, and the screen-edge badge pointing along +x at a place off the screen.
/// </summary>
public static class MarkerArt
{
    public static Mesh Mesh => ArtCache.Get("Marker", static () => Meshes.Merge("Marker",
    [
        new MeshPiece(Meshes.Box(0.24f, 0.9f, 0.24f), new Vector3(0, 1.25f, 0), ArrowArt.Fill),
        new MeshPiece(Meshes.Cone(0.55f, 0.8f, 16), new Vector3(0, 0.4f, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI), Vector3.One, ArrowArt.Rim),
    ])).InCategory(DrawCategories.Markers);

    public static Sprite EdgeBadge() => ArtCache.Get("WayMarkerEdge", static () =>
    {
        const int size = 128;
        var s = new Sprite("WayMarkerEdge", size, size);
        var c = new Vector2(size / 2f);
        s.FillCircle(c, size / 2f - 2, Palette.Outline);
        s.FillCircle(c, size / 2f - 8, ArrowArt.Fill);
        s.FillTriangle(c + new Vector2(40, 0), c + new Vector2(-22, 30), c + new Vector2(-22, -30), ArrowArt.Rim);
        return s;
    });
}
