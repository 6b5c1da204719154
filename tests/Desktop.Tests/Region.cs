using System.Numerics;
using Raylib_cs;

namespace SoapWorkshop.Desktop.Tests;

/// <summary>Checks on a screenshot around a point given as fractions of its size (from the top-left).</summary>
internal static class Region
{
    /// <summary>Three quarters of a small grid of pixels around the point fit.</summary>
    public static void AssertMostly(Image image, Vector2 at, Func<Color, bool> expected, string what)
    {
        var (cx, cy) = Centre(image, at);
        var hits = 0;
        var samples = 0;
        for (var dy = -4; dy <= 4; dy += 2)
        {
            for (var dx = -4; dx <= 4; dx += 2)
            {
                samples++;
                if (expected(Raylib.GetImageColor(image, cx + dx, cy + dy))) hits++;
            }
        }
        var c = Raylib.GetImageColor(image, cx, cy);
        Assert.True(hits * 4 >= samples * 3, $"{what}: only {hits}/{samples} pixels fit around ({cx}, {cy}); the centre is ({c.R}, {c.G}, {c.B})");
    }

    /// <summary>Some pixel within <paramref name="radius"/> pixels of the point fits (thin strokes such as letters).</summary>
    public static void AssertAny(Image image, Vector2 at, int radius, Func<Color, bool> expected, string what)
    {
        var (cx, cy) = Centre(image, at);
        for (var dy = -radius / 2; dy <= radius / 2; dy++)
            for (var dx = -radius; dx <= radius; dx++)
                if (expected(Raylib.GetImageColor(image, cx + dx, cy + dy))) return;
        Assert.Fail($"{what}: no pixel fits near ({cx}, {cy})");
    }

    private static (int, int) Centre(Image image, Vector2 at) => ((int)(at.X * image.Width), (int)(at.Y * image.Height));
}
