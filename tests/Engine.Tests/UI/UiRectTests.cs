/*
 * Checks where UI rectangles land on the screen for given anchors, pivots, offsets, parents and
 * scales, and the range limits on image fill and group alpha. Most tests build rectangles with the
 * fixture's Rect helper in canvas units and read them back in pixels through GetScreenBounds. The
 * fixture's factor of 2/3 links the two, so 30 units are 20 pixels on the 1280x720 screen.
 */
using System.Numerics;

namespace SoapWorkshop.Engine.Tests.UI;

public class UiRectTests : UiFixture
{
    /// <summary>
    /// The 2/3 scale leaves rounding errors, so pixel results are compared within a thousandth.
    /// </summary>
    private static readonly ApproxVector Near = new(1e-3f);

    [Fact]
    public void Bottom_left_anchor_puts_anchored_position_in_touch_pixels_over_the_scale()
    {
        // The centre is at (300, 150) × 2/3 = (200, 100) and the size is 40 pixels, hence 180..220
        // by 80..120. The point at X 230 misses by 10 pixels.
        var knob = Rect("Knob", anchor: Vector2.Zero, position: new Vector2(300, 150), size: new Vector2(60, 60));
        var (min, max) = knob.GetScreenBounds();
        // Canvas units times 2/3 are pixels measured from the bottom-left, as touches are.
        Assert.Equal(new Vector2(180, 80), min, Near);
        Assert.Equal(new Vector2(220, 120), max, Near);
        Assert.True(knob.ContainsScreenPoint(new Vector2(200, 100)));
        Assert.False(knob.ContainsScreenPoint(new Vector2(230, 100)));
    }

    /// <summary>
    /// In the first row the top-right corner sits 20 pixels in from (1280, 720), at (1260, 700).
    /// The size of 120 units is 80 pixels, so the lower corner is (1180, 620).
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 1f, -30f, -30f, 1180f, 620f, 1260f, 700f)]
    [InlineData(0.5f, 1f, 0.5f, 1f, 0f, -30f, 600f, 620f, 680f, 700f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 80f, 80f)]
    public void Anchors_and_pivot_place_the_rectangle_on_the_screen(float ax, float ay, float px, float py, float x, float y, float minX, float minY, float maxX, float maxY)
    {
        var r = Rect("R", anchor: new Vector2(ax, ay), pivot: new Vector2(px, py), position: new Vector2(x, y), size: new Vector2(120, 120));
        var (min, max) = r.GetScreenBounds();
        Assert.Equal(new Vector2(minX, minY), min, Near);
        Assert.Equal(new Vector2(maxX, maxY), max, Near);
    }

    [Fact]
    public void Stretched_children_follow_the_parent_and_scale_acts_about_the_pivot()
    {
        var panel = Rect("Panel", anchor: new Vector2(0.5f, 0.5f), size: new Vector2(600, 300));
        var fill = Rect("Fill", panel.Transform);
        // An inset of 30 on each side takes 60 off the panel's 600 by 300, which leaves 540 by
        // 240.
        fill.Stretch(inset: 30);

        var placed = fill.Resolve();
        Assert.Equal(new Vector2(540, 240), placed.Size, Near);

        // Half the width in pixels becomes 540 × 2 × 2/3 / 2 = 360, and half the height 160.
        panel.Transform.LocalScale = new Vector3(2, 2, 1);
        var (min, max) = fill.GetScreenBounds();
        // The panel's centre stays at the screen centre; the inset grows with it.
        Assert.Equal(new Vector2(640 - 360, 360 - 160), min, Near);
        Assert.Equal(new Vector2(640 + 360, 360 + 160), max, Near);
    }

    [Fact]
    public void Centre_anchored_rows_use_the_anchored_position_as_the_offset_from_the_parent_pivot()
    {
        var list = Rect("List", anchor: new Vector2(0, 1), pivot: new Vector2(0.5f, 0.5f), position: new Vector2(200, -300), size: new Vector2(200, 400));
        var row = Rect("Row", list.Transform, anchor: new Vector2(0.5f, 0.5f), position: new Vector2(0, -100), size: new Vector2(200, 80));
        var listCentre = (list.GetScreenBounds().Min + list.GetScreenBounds().Max) / 2;
        var rowCentre = (row.GetScreenBounds().Min + row.GetScreenBounds().Max) / 2;
        // The difference between the centres cancels the list's own place on the screen, leaving
        // the row's offset of -100 units as -66.7 pixels.
        Assert.Equal(new Vector2(0, -100 * 2 / 3f), rowCentre - listCentre, Near);
    }

    [Fact]
    public void The_transform_local_position_adds_to_the_anchored_position()
    {
        var row = Rect("Row", anchor: new Vector2(0.5f, 0.5f), position: new Vector2(30, 0), size: new Vector2(60, 60));
        // The two offsets add up: 640 + 30 × 2/3 = 660 across and 360 - 150 × 2/3 = 260 up.
        row.Transform.LocalPosition = new Vector3(0, -150, 0);
        var (min, max) = row.GetScreenBounds();
        Assert.Equal(new Vector2(660, 260), (min + max) / 2, Near);
    }

    [Fact]
    public void A_world_space_canvas_is_its_own_size_around_its_pivot()
    {
        var world = new SceneObject("Price");
        var canvas = world.AddComponent(new Canvas { Mode = CanvasMode.WorldSpace });
        canvas.Rect.SizeDelta = new Vector2(200, 100);
        canvas.GetRootRect(out var min, out var max);
        Assert.Equal(new Vector2(-100, -50), min);
        Assert.Equal(new Vector2(100, 50), max);
        // The factor is 1 here, although the fixture's screen canvas works at 2/3.
        Assert.Equal(1, canvas.ScaleFactor);
    }

    [Fact]
    public void Image_fill_is_kept_within_range_and_group_alpha_too()
    {
        var image = Rect("Ring").SceneObject.AddComponent<UiImage>();
        // Values outside 0 to 1 are accepted and pulled to the nearer end, so reading back may
        // differ from what was set.
        image.FillAmount = 1.5f;
        Assert.Equal(1, image.FillAmount);
        image.FillAmount = -0.2f;
        Assert.Equal(0, image.FillAmount);
        var group = image.SceneObject.AddComponent<UiGroup>();
        group.Alpha = 2;
        Assert.Equal(1, group.Alpha);
    }
}
