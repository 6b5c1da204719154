/*
 * Checks sprite pixel storage and the shapes painted into sprites. Storage is four bytes per
 * pixel, row by row from the bottom, and alpha values are compared loosely where a rim is blended.
 */
using System.Numerics;

namespace SoapWorkshop.Engine.Tests.Rendering;

public class SpriteTests
{
    [Fact]
    public void Pixels_are_read_back_and_every_write_bumps_the_version()
    {
        // Four pixels wide, so x = 3 is the last valid column and x = 4 must throw.
        var s = new Sprite("Dot", 4, 2);
        var before = s.Version;
        s.SetPixel(3, 1, Color.FromBytes(255, 0, 0));
        Assert.Equal(Color.Red, s.GetPixel(3, 1));
        Assert.True(s.Version > before);
        // Row 1 is the top row, stored after the bottom one.
        Assert.Equal(255, s.Pixels[(1 * 4 + 3) * 4]);
        Assert.Throws<ArgumentOutOfRangeException>(() => s.SetPixel(4, 0, Color.White));
    }

    [Fact]
    public void Painted_shapes_cover_their_inside_and_blend_their_rim()
    {
        var s = SpritePaint.Circle("Disc", 32, Color.White);
        Assert.Equal(1, s.GetPixel(16, 16).A, 3);
        Assert.Equal(0, s.GetPixel(0, 0).A, 3);
        // About 10 pixels right and 10 up from the middle, roughly 14.5 away: on the rim, so
        // partly covered.
        var rim = s.GetPixel(26, 26).A;
        Assert.InRange(rim, 0.01f, 0.99f);

        var r = SpritePaint.RoundedRect("Panel", 40, 20, 6, Color.Black);
        Assert.Equal(1, r.GetPixel(20, 10).A, 3);
        Assert.Equal(0, r.GetPixel(0, 0).A, 1);
        // The nine-slice border is one pixel more than the corner radius of 6, on all four sides.
        Assert.Equal(new Vector4(7), r.Border);
    }
}
