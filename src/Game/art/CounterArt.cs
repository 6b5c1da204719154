/*
 * Builds the counter's mesh and the request bubble's sprite in code, from boxes and filled shapes.
 * Both properties go through ArtCache under a fixed name, with the recipe as a static lambda that
 * depends on no caller. The mesh stands on y = 0, and its parts are placed from the shared size
 * constants.
 */
using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>The selling counter (a wooden desk with a till) and the white speech bubble of the request above it.</summary>
public static class CounterArt
{
    public const float Width = 2.2f, Height = 0.95f, Depth = 0.7f;

    public static readonly Color Till = Color.FromBytes(236, 110, 110);
    public static readonly Color TillScreen = Color.FromBytes(60, 70, 90);

    /// <summary>
    /// The body ends at 0.95 - 0.06 = 0.89, where the 0.06 thick top begins, so the two thicknesses
    /// must change together.
    /// </summary>
    public static Mesh Counter => ArtCache.Get("Counter", static () => Meshes.Merge("Counter",
        Art.Box(new Vector3(0, Height / 2 - 0.03f, 0), new Vector3(Width - 0.1f, Height - 0.06f, Depth - 0.1f), Palette.Wood),
        Art.Box(new Vector3(0, Height - 0.03f, 0), new Vector3(Width, 0.06f, Depth), Palette.WoodDark),
        Art.Box(new Vector3(0, 0.45f, -Depth / 2 + 0.04f), new Vector3(Width - 0.3f, 0.5f, 0.02f), Palette.WallTrim),
        Art.Box(new Vector3(0.65f, Height + 0.14f, 0.05f), new Vector3(0.45f, 0.22f, 0.35f), Till),
        Art.Box(new Vector3(0.65f, Height + 0.32f, 0.12f), new Vector3(0.3f, 0.16f, 0.04f), TillScreen))).InCategory(DrawCategories.Hall);

    /// <summary>A round-cornered white bubble with a tail at the bottom, 1 unit across at 128 pixels per unit.</summary>
    public static Sprite Bubble => ArtCache.Get("RequestBubble", static () =>
    {
        const int size = 128;
        var s = new Sprite("RequestBubble", size, size) { PixelsPerUnit = size };
        s.FillRoundedRect(new Vector2(6, 26), new Vector2(size - 6, size - 6), 30, Palette.Outline);
        s.FillTriangle(new Vector2(size / 2f - 18, 30), new Vector2(size / 2f + 18, 30), new Vector2(size / 2f, 2), Palette.Outline);
        // Inset by 4 pixels with the radius cut from 30 to 26, which leaves an even border.
        s.FillRoundedRect(new Vector2(10, 30), new Vector2(size - 10, size - 10), 26, Color.White);
        // Drawn last, from y = 32, to cover the border between 26 and 30 and open the tail into
        // the bubble.
        s.FillTriangle(new Vector2(size / 2f - 13, 32), new Vector2(size / 2f + 13, 32), new Vector2(size / 2f, 9), Color.White);
        return s;
    });
}
