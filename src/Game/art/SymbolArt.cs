using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>The colour symbols as shared art: a flat 3D badge and a painted icon per symbol.</summary>
public static class SymbolArt
{
    /// <summary>
    /// How far a symbol's face stands off the disc it lies on, in units of its size: clear of the disc's depth,
    /// and so little that from the camera's angles the gap under its edge is less than a pixel, so it needs no sides.
    /// </summary>
    public const float StandOff = 0.08f;
    private const int IconSize = 64;

    /// <summary>
    /// A white symbol one unit across in the xy plane, centred on the origin: one flat face towards -z (to a camera
    /// behind it), with no sides or back, as it lies on a disc (<see cref="StandOff"/>).
    /// </summary>
    public static Mesh Mesh(ColorSymbol symbol) => ArtCache.Get("SymbolBadge", symbol, BuildBadge);

    /// <summary>A white symbol with a dark rim on a clear ground, to be tinted with <see cref="ItemColorTable.SymbolColorOf"/>.</summary>
    public static Sprite Sprite(ColorSymbol symbol) => ArtCache.Get("SymbolIcon", symbol, static symbol =>
    {
        var s = new Sprite("Symbol" + symbol, IconSize, IconSize);
        Paint(s, symbol, new Vector2(IconSize / 2f), IconSize - 12, Color.White, Palette.Outline, 4);
        return s;
    });

    /// <summary>
    /// Paints the symbol into <paramref name="sprite"/> with its unit box <paramref name="size"/> pixels across
    /// around <paramref name="centre"/>, over a rim of <paramref name="rimWidth"/> pixels all round. One pass
    /// for both: the distance to the outline, which each pixel needs, is the costly part.
    /// </summary>
    public static void Paint(Sprite sprite, ColorSymbol symbol, Vector2 centre, float size, Color color, Color rim, float rimWidth)
    {
        var min = Vector2.Max(Vector2.Zero, centre - new Vector2(size / 2 + rimWidth + 1));
        var max = Vector2.Min(new Vector2(sprite.Width, sprite.Height), centre + new Vector2(size / 2 + rimWidth + 1));
        for (var y = (int)min.Y; y < (int)MathF.Ceiling(max.Y); y++)
        {
            for (var x = (int)min.X; x < (int)MathF.Ceiling(max.X); x++)
            {
                var p = (new Vector2(x + 0.5f, y + 0.5f) - centre) / size;
                // A one-pixel ramp at the edge keeps it soft.
                var inside = SymbolShapes.SignedDistance(symbol, p) * size + 0.5f;
                var rimCoverage = Math.Clamp(inside + rimWidth, 0, 1);
                if (rimCoverage > 0) sprite.BlendPixel(x, y, rim, rimCoverage);
                var coverage = Math.Clamp(inside, 0, 1);
                if (coverage > 0) sprite.BlendPixel(x, y, color, coverage);
            }
        }
    }

    private static Mesh BuildBadge(ColorSymbol symbol)
    {
        var outline = SymbolShapes.Outline(symbol);
        var centre = SymbolShapes.FanCentre(symbol);
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();

        // The face as a fan from the centre.
        var face = new Vector3(0, 0, -1);
        Add(vertices, normals, new Vector3(centre, 0), face);
        foreach (var p in outline) Add(vertices, normals, new Vector3(p, 0), face);
        for (var i = 0; i < outline.Length; i++) Triangle(vertices, indices, face, 0, 1 + i, 1 + (i + 1) % outline.Length);

        return new Mesh("Symbol" + symbol, [.. vertices], [.. normals], [.. indices]);
    }

    private static void Add(List<Vector3> vertices, List<Vector3> normals, Vector3 position, Vector3 normal)
    {
        vertices.Add(position);
        normals.Add(normal);
    }

    // Wound so that the face points along its normal, as the engine's own primitives are.
    private static void Triangle(List<Vector3> vertices, List<int> indices, Vector3 normal, int a, int b, int c)
    {
        var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
        if (face.LengthSquared() < 1e-14f) return;
        if (Vector3.Dot(face, normal) >= 0) indices.AddRange([a, b, c]);
        else indices.AddRange([a, c, b]);
    }
}
