/*
 * Checks that item colours can be told apart by hue and by symbol, and that each symbol's icon and
 * badge mesh are drawn properly. Colours and icon shapes are compared pair by pair, while the icon
 * and badge tests run once per symbol. Limits are numeric: distance in RGB, share of differing
 * pixels, and size of the mesh bounds.
 */
using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.Art;

public sealed class ColorSymbolTests
{
    public static TheoryData<ColorSymbol> Symbols => [.. Enum.GetValues<ColorSymbol>()];

    [Fact]
    public void Every_colour_has_its_own_clearly_different_colour_and_symbol()
    {
        var colours = ItemColorTable.All;
        Assert.Equal(7, colours.Count);
        Assert.Equal(colours.Count, colours.Select(ItemColorTable.SymbolOf).Distinct().Count());
        foreach (var a in colours)
        {
            // Taking only the later values compares each pair once and never a colour with itself.
            foreach (var b in colours.Where(b => b > a))
            {
                Color ca = ItemColorTable.ColorOf(a), cb = ItemColorTable.ColorOf(b);
                // Straight-line distance over red, green and blue, without alpha. Two colours that
                // differ by 0.2 in one channel alone would fail.
                var distance = new Vector3(ca.R - cb.R, ca.G - cb.G, ca.B - cb.B).Length();
                Assert.True(distance > 0.25f, $"{a} and {b} are too alike ({distance:0.00})");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Symbols))]
    public void An_icon_is_white_inside_rimmed_and_clear_in_its_corners(ColorSymbol symbol)
    {
        var icon = SymbolArt.Sprite(symbol);
        // Shape coordinates are centred on zero, so adding 0.5 moves them into 0 to 1 before
        // scaling to pixels; a centre of (0, 0) lands at half the width. Width scales both axes,
        // so the icon has to be square.
        var middle = (SymbolShapes.FanCentre(symbol) + new Vector2(0.5f)) * icon.Width;
        Assert.Equal(Color.White, icon.GetPixel((int)middle.X, (int)middle.Y));
        Assert.Equal(0, icon.GetPixel(0, 0).A);
        Assert.Equal(0, icon.GetPixel(icon.Width - 1, icon.Height - 1).A);
        // The rim is recognised as any nearly opaque pixel with little red in it.
        Assert.Contains(Pixels(icon), p => p.A > 0.9f && p.R < 0.4f);
    }

    [Fact]
    public void No_two_icons_share_a_shape()
    {
        // Only coverage counts here: two icons with one outline fail even if their colours differ.
        var masks = Enum.GetValues<ColorSymbol>().Select(s => (s, mask: Pixels(SymbolArt.Sprite(s)).Select(p => p.A > 0.5f).ToArray())).ToList();
        foreach (var (a, maskA) in masks)
        {
            foreach (var (b, maskB) in masks.Where(m => m.s > a))
            {
                var differing = maskA.Zip(maskB).Count(p => p.First != p.Second);
                // More than a twentieth of the pixels must differ, so 10,000 pixels would need at
                // least 501.
                Assert.True(differing > maskA.Length / 20, $"{a} and {b} look alike: {differing} pixels differ");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Symbols))]
    public void A_badge_is_one_face_towards_the_camera_that_fits_its_unit_box(ColorSymbol symbol)
    {
        var badge = SymbolArt.Mesh(symbol);
        Assert.NotEmpty(badge.Indices);
        for (var t = 0; t < badge.Indices.Length; t += 3)
        {
            int a = badge.Indices[t], b = badge.Indices[t + 1], c = badge.Indices[t + 2];
            // The cross product's sign gives the winding: corners (0,0), (0,1), (1,0) give z = -1
            // and pass. A triangle without area gives 0 and fails.
            var face = Vector3.Cross(badge.Vertices[b] - badge.Vertices[a], badge.Vertices[c] - badge.Vertices[a]);
            // Towards -z, the camera's side, and wound that way, or the renderer culls it.
            Assert.Equal(-Vector3.UnitZ, badge.Normals[a]);
            Assert.True(face.Z < 0, $"{symbol} triangle {t / 3} is wound away from the camera");
        }
        // Extents are half sizes, so 0.5 fills the unit box and 0.3 keeps the badge from being too
        // small.
        Assert.InRange(badge.BoundsExtents.X, 0.3f, 0.5f);
        Assert.InRange(badge.BoundsExtents.Y, 0.3f, 0.5f);
        Assert.Equal(0, badge.BoundsExtents.Z, 4);
    }

    /// <summary>
    /// Goes row by row, so equal positions in two masks are the same pixel as long as the icons are
    /// equal in size.
    /// </summary>
    private static IEnumerable<Color> Pixels(Sprite s)
    {
        for (var y = 0; y < s.Height; y++)
            for (var x = 0; x < s.Width; x++) yield return s.GetPixel(x, y);
    }
}
