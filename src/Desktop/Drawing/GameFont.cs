using System.Numerics;
using Raylib_cs;

namespace SoapWorkshop.Desktop;

/// <summary>
/// The game's rounded font, rendered once into a mipmapped atlas so it stays smooth at any size.
/// Measures and places glyphs; sizes are letter heights in the caller's units.
/// </summary>
internal sealed unsafe class GameFont : IDisposable
{
    private const int AtlasSize = 72;
    private const float LineSpacing = 1.15f;
    private readonly Font font;
    private readonly int[] indexOf = new int[256];

    public GameFont()
    {
        using var stream = typeof(GameFont).Assembly.GetManifestResourceStream("SoapWorkshop.Desktop.Fonts.Quicksand-Bold.ttf")
            ?? throw new InvalidOperationException("The font is missing from the assembly.");
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        font = LoadMipmapped(bytes);
        Texture = font.Texture;
        for (var c = 0; c < indexOf.Length; c++) indexOf[c] = Raylib.GetGlyphIndex(font, c);
    }

    public Texture2D Texture { get; }

    /// <summary>For the host's own text (the pause menu), drawn with the window library's text call.</summary>
    public Font Font => font;

    /// <summary>
    /// The printable ASCII glyphs packed into one atlas whose mipmaps are made on the CPU before the upload:
    /// made on the graphics side they cost a large part of the first frame under a software renderer.
    /// </summary>
    private static Font LoadMipmapped(byte[] ttf)
    {
        const int count = 95, padding = 4;
        var font = new Font { BaseSize = AtlasSize, GlyphCount = count, GlyphPadding = padding };
        fixed (byte* data = ttf) font.Glyphs = Raylib.LoadFontData(data, ttf.Length, AtlasSize, null, count, FontType.Default);
        if (font.Glyphs is null) throw new InvalidOperationException("The font could not be read.");
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(font.Glyphs, &recs, count, AtlasSize, padding, 0);
        font.Recs = recs;
        Raylib.ImageMipmaps(ref atlas);
        font.Texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    public float LineHeight(float size) => size * LineSpacing;

    private int Index(char c) => c < indexOf.Length ? indexOf[c] : indexOf['?'];

    public float Advance(char c, float size)
    {
        var i = Index(c);
        var scale = size / font.BaseSize;
        var advance = font.Glyphs[i].AdvanceX;
        return (advance == 0 ? font.Recs[i].Width : advance) * scale;
    }

    public float MeasureLine(ReadOnlySpan<char> text, int start, int end, float size)
    {
        var width = 0f;
        for (var i = start; i < end; i++) width += Advance(text[i], size);
        return width;
    }

    /// <summary>
    /// Where the glyph of <paramref name="c"/> goes relative to the pen at the top of its line (x right, y down),
    /// and its corners in the atlas as texture coordinates. False for glyphs with nothing to draw.
    /// </summary>
    public bool Glyph(char c, float size, out Vector2 offset, out Vector2 extent, out Vector2 uvTopLeft, out Vector2 uvBottomRight)
    {
        var i = Index(c);
        var rec = font.Recs[i];
        var info = font.Glyphs[i];
        var scale = size / font.BaseSize;
        float pad = font.GlyphPadding;
        offset = new Vector2((info.OffsetX - pad) * scale, (info.OffsetY - pad) * scale);
        extent = new Vector2((rec.Width + 2 * pad) * scale, (rec.Height + 2 * pad) * scale);
        var texSize = new Vector2(font.Texture.Width, font.Texture.Height);
        uvTopLeft = new Vector2(rec.X - pad, rec.Y - pad) / texSize;
        uvBottomRight = new Vector2(rec.X + rec.Width + pad, rec.Y + rec.Height + pad) / texSize;
        return c != ' ' && rec.Width > 0 && rec.Height > 0;
    }

    public void Dispose() => Raylib.UnloadFont(font);
}
