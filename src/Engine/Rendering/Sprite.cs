using System.Numerics;

namespace SoapWorkshop.Engine;

/// <summary>
/// An image drawn in code: RGBA pixels with (0, 0) at the bottom-left, a pivot and a size in world units.
/// Every pixel write bumps <see cref="Version"/> so the host uploads the texture again before drawing it.
/// A sprite made <see cref="Later"/> holds only its recipe until something reads it, which a run without a
/// window never does.
/// </summary>
public sealed class Sprite
{
    private Func<Sprite>? recipe;
    private string name = "";
    private int width, height, version;
    private byte[] pixels = [];
    private Vector2 pivot = new(0.5f, 0.5f);
    private float pixelsPerUnit = 100;
    private Vector4 border;
    private bool smooth = true, repeat;

    public Sprite(string name, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        this.name = name;
        this.width = width;
        this.height = height;
        pixels = new byte[width * height * 4];
    }

    private Sprite(Func<Sprite> recipe) => this.recipe = recipe;

    /// <summary>A sprite that <paramref name="recipe"/> paints the first time anything of it is read.</summary>
    public static Sprite Later(Func<Sprite> recipe)
    {
        var later = new Sprite(recipe);
        Hosting.WaitingArt.Add(later.MakeNow);
        return later;
    }

    /// <summary>Whether the pixels exist yet (a sprite made <see cref="Later"/> that nothing has read has none).</summary>
    public bool IsMade => recipe is null;

    public string Name => Made().name;

    public int Width => Made().width;

    public int Height => Made().height;

    /// <summary>The point that sits at the object's position, as a fraction of the size: (0.5, 0.5) is the centre.</summary>
    public Vector2 Pivot
    {
        get => Made().pivot;
        set => Made().pivot = value;
    }

    /// <summary>How many pixels make one world unit when a sprite renderer draws it.</summary>
    public float PixelsPerUnit
    {
        get => Made().pixelsPerUnit;
        set => Made().pixelsPerUnit = value;
    }

    /// <summary>Edges in pixels (left, bottom, right, top) that keep their size when a sliced image stretches.</summary>
    public Vector4 Border
    {
        get => Made().border;
        set => Made().border = value;
    }

    /// <summary>Smooth (bilinear) sampling; false keeps hard pixel edges.</summary>
    public bool Smooth
    {
        get => Made().smooth;
        set => Made().smooth = value;
    }

    /// <summary>Tiles when texture coordinates leave 0..1 (a material with a texture scale above 1); off clamps to the edge.</summary>
    public bool Repeat
    {
        get => Made().repeat;
        set => Made().repeat = value;
    }

    public int Version => Made().version;

    /// <summary>RGBA bytes, row by row from the bottom row up.</summary>
    public ReadOnlySpan<byte> Pixels => Made().pixels;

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
        version++;
    }

    /// <summary>Paints <paramref name="color"/> over the pixel with <paramref name="coverage"/> (0..1) of its alpha.</summary>
    public void BlendPixel(int x, int y, Color color, float coverage = 1)
    {
        if ((uint)x >= (uint)Made().width || (uint)y >= (uint)height) return;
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

    // Runs the recipe once, taking over what it painted; the recipe goes, so anything it held can go too.
    private Sprite Made() => recipe is null ? this : Make();

    private void MakeNow() => Made();

    private Sprite Make()
    {
        var made = recipe!().Made();
        recipe = null;
        (name, width, height, pixels, version) = (made.name, made.width, made.height, made.pixels, made.version);
        (pivot, pixelsPerUnit, border, smooth, repeat) = (made.pivot, made.pixelsPerUnit, made.border, made.smooth, made.repeat);
        return this;
    }

    private int Offset(int x, int y)
    {
        Made();
        if ((uint)x >= (uint)width || (uint)y >= (uint)height)
            throw new ArgumentOutOfRangeException(nameof(x), $"Pixel ({x}, {y}) is outside the {width}x{height} sprite \"{name}\".");
        return (y * width + x) * 4;
    }

    public override string ToString() => IsMade ? $"{name} ({width}x{height})" : "a sprite not painted yet";
}
