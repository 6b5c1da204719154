using System.Numerics;

namespace SoapWorkshop.Engine;

/// <summary>
/// An image drawn in code: RGBA pixels with (0, 0) at the bottom-left, a pivot and a size in world units.
/// Every pixel write bumps <see cref="Version"/> so the host uploads the texture again before drawing it.
/// </summary>
public sealed class Sprite
{
    private readonly byte[] pixels;

    public Sprite(string name, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Name = name;
        Width = width;
        Height = height;
        pixels = new byte[width * height * 4];
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The point that sits at the object's position, as a fraction of the size: (0.5, 0.5) is the centre.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>How many pixels make one world unit when a sprite renderer draws it.</summary>
    public float PixelsPerUnit { get; set; } = 100;

    /// <summary>Edges in pixels (left, bottom, right, top) that keep their size when a sliced image stretches.</summary>
    public Vector4 Border { get; set; }

    /// <summary>Smooth (bilinear) sampling; false keeps hard pixel edges.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>Tiles when texture coordinates leave 0..1 (a material with a texture scale above 1); off clamps to the edge.</summary>
    public bool Repeat { get; set; }

    public int Version { get; private set; }

    /// <summary>RGBA bytes, row by row from the bottom row up.</summary>
    public ReadOnlySpan<byte> Pixels => pixels;

    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    public Color GetPixel(int x, int y)
    {
        var i = Offset(x, y);
        return Color.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Color color)
    {
        var i = Offset(x, y);
        var (r, g, b, a) = color.ToBytes();
        pixels[i] = r;
        pixels[i + 1] = g;
        pixels[i + 2] = b;
        pixels[i + 3] = a;
        Version++;
    }

    /// <summary>Paints <paramref name="color"/> over the pixel with <paramref name="coverage"/> (0..1) of its alpha.</summary>
    public void BlendPixel(int x, int y, Color color, float coverage = 1)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        var a = Math.Clamp(color.A * coverage, 0, 1);
        if (a <= 0) return;
        var under = GetPixel(x, y);
        var outA = a + under.A * (1 - a);
        var mixed = outA <= 0
            ? Color.Clear
            : new Color(
                (color.R * a + under.R * under.A * (1 - a)) / outA,
                (color.G * a + under.G * under.A * (1 - a)) / outA,
                (color.B * a + under.B * under.A * (1 - a)) / outA,
                outA);
        SetPixel(x, y, mixed);
    }

    public void Fill(Color color)
    {
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++) SetPixel(x, y, color);
    }

    private int Offset(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"Pixel ({x}, {y}) is outside the {Width}x{Height} sprite \"{Name}\".");
        return (y * Width + x) * 4;
    }

    public override string ToString() => $"{Name} ({Width}x{Height})";
}
