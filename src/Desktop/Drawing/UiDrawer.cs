/*
 * Turns trees of UI objects into textured quads and triangles, submitted through Quads. DrawScreen
 * and DrawWorld each pick their canvases from RenderLists, build a matrix from canvas units to the
 * target and pass it to DrawCanvas, which starts the recursive DrawNode. Rectangle, matrix and
 * alpha travel down as arguments, while the pointer is a field that the entry point has to set
 * before the walk. Images then go to DrawImage, which chooses between plain, sliced and radial
 * drawing, and texts go to DrawText. Both entry points flush the batch before they restore
 * culling.
 */
using System.Numerics;
using Raylib_cs;
using SoapWorkshop.Engine;
using RlColor = Raylib_cs.Color;
using SoapWorkshop.Engine.Hosting;

namespace SoapWorkshop.Desktop;

/// <summary>
/// Draws canvases: walks each live canvas's own tree in hierarchy order, placing every rectangle in its
/// parent, multiplying group alphas, and drawing images (plain, sliced, preserved aspect, filled) and texts.
/// Screen-space canvases map canvas units to pixels; world-space ones map them through the canvas transform.
/// A screen button under the mouse or held by it takes its <see cref="ButtonLook"/>.
/// </summary>
internal sealed class UiDrawer(GpuTextures textures, GameFont font)
{
    /// <summary>
    /// 7.5 degrees, so a full pie takes about 48 triangles, plus those added where a step is split
    /// at a corner.
    /// </summary>
    private const float RadialStep = MathF.PI / 24;
    // The focused button's outline, in canvas units around it, so keys and a gamepad show where they are.
    private const float FocusRing = 9;
    private static readonly Engine.Color FocusColor = new(0.22f, 0.17f, 0.22f);
    /// <summary>
    /// Scratch space reused between frames; it doubles when full, and only the first count slots
    /// mean anything during a draw.
    /// </summary>
    private Canvas[] sorted = new Canvas[8];
    /// <summary>
    /// Mouse position for the walk in progress, read by DrawNode for button looks; null while
    /// world-space canvases are drawn.
    /// </summary>
    private Vector2? pointer;

    /// <summary>Screen-space canvases in sort order, over everything; call in 2D mode. <paramref name="mouse"/>: pixels from the bottom-left, null off the window.</summary>
    public void DrawScreen(int height, Vector2? mouse)
    {
        pointer = mouse;
        var count = 0;
        var canvases = RenderLists.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            if (canvases[i].Mode != CanvasMode.ScreenSpace) continue;
            if (count == sorted.Length) Array.Resize(ref sorted, count * 2);
            // Insertion keeps equal sort orders in list order; there are only a few canvases.
            var j = count++;
            // With orders 0 and 5 stored, another 0 moves the 5 one slot right and stops behind
            // the first 0, because the comparison is strict.
            while (j > 0 && sorted[j - 1].SortOrder > canvases[i].SortOrder) { sorted[j] = sorted[j - 1]; j--; }
            sorted[j] = canvases[i];
        }
        // The negative y scale below mirrors each quad and so reverses its winding; with culling
        // off that cannot hide it.
        Rlgl.DisableBackfaceCulling();
        for (var i = 0; i < count; i++)
        {
            var canvas = sorted[i];
            // Scaling is applied before the shift: with a factor of 2 and a height of 720, canvas
            // point (100, 50) lands on pixel (200, 620).
            var s = canvas.ScaleFactor;
            // Canvas units, y up from the bottom-left, to window pixels, y down from the top-left.
            var toScreen = Matrix4x4.CreateScale(s, -s, 1) * Matrix4x4.CreateTranslation(0, height, 0);
            DrawCanvas(canvas, toScreen);
            // Clears the slot so that the reused array does not keep a canvas alive after it has
            // left the game.
            sorted[i] = null!;
        }
        Rlgl.SetTexture(0);
        // Batched vertices are drawn with the state in force at the flush, so this has to come
        // before culling is enabled again.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>World-space canvases, in 3D mode, after the opaque scene.</summary>
    public void DrawWorld()
    {
        var canvases = RenderLists.Canvases;
        Rlgl.DisableBackfaceCulling();
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.Mode != CanvasMode.WorldSpace) continue;
            // Window pixels have no meaning on a canvas in the 3D scene, and the position left by
            // DrawScreen must not reach its buttons.
            pointer = null;
            DrawCanvas(canvas, WorldAxes.LocalToWorld(canvas.Transform.LocalToWorld));
        }
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// The root's rectangle comes from the canvas itself, so isRoot makes DrawNode ignore a UiRect
    /// on that object.
    /// </summary>
    private void DrawCanvas(Canvas canvas, in Matrix4x4 rootToTarget)
    {
        canvas.GetRootRect(out var min, out var max);
        DrawNode(canvas.SceneObject, min, max, Matrix3x2.Identity, 1, rootToTarget, isRoot: true);
    }

    /// <summary>
    /// The rectangle and parentToRoot are in the parent's space, and rootToTarget stays the same
    /// for the whole canvas. Whether a node is active is checked by its parent's loop, not here.
    /// </summary>
    private void DrawNode(SceneObject obj, Vector2 parentMin, Vector2 parentMax, in Matrix3x2 parentToRoot, float alpha, in Matrix4x4 rootToTarget, bool isRoot)
    {
        Vector2 min = parentMin, max = parentMax;
        var toRoot = parentToRoot;
        // A node without a UiRect passes its parent's rectangle and matrix on unchanged.
        if (!isRoot && obj.GetComponent<UiRect>() is { } rect)
        {
            var placed = rect.PlaceIn(parentMin, parentMax);
            min = placed.Min;
            max = placed.Max;
            // Row vectors: the node's own placement applies first, then everything above it.
            toRoot = placed.ToParent * parentToRoot;
        }
        if (obj.GetComponent<UiGroup>() is { } group) alpha *= group.Alpha;
        // Alphas multiply down the tree, so 0.5 inside 0.5 leaves 0.25. Returning here skips the
        // children as well.
        if (alpha <= 0.001f) return;
        var button = obj.GetComponent<UiButton>();
        var look = button is null ? ButtonState.Plain : ButtonLook.Of(button, pointer);
        // Its children (a label, an icon) grow and shrink with it.
        ButtonLook.Place(look, ref min, ref max);

        // A disabled graphic hides only itself; the children below are still visited.
        if (obj.GetComponent<UiGraphic>() is { IsActiveAndEnabled: true } graphic)
        {
            var color = graphic.Color;
            // Hovering blends towards white of the same alpha, so it lightens the colour without
            // changing its opacity.
            if (look == ButtonState.Pressed) color *= button!.PressedTint;
            else if (look == ButtonState.Hovered) color = Engine.Color.Lerp(color, Engine.Color.White.WithAlpha(color.A), ButtonLook.HoverLight);
            color = color.WithAlpha(color.A * alpha);
            if (color.A > 0.001f)
            {
                var toTarget = Quads.From2D(toRoot) * rootToTarget;
                // The ring is the same image enlarged by 9 units on each side, so 100 by 40
                // becomes 118 by 58. It is drawn first so that the real image covers its middle.
                if (graphic is UiImage ringed && button is not null && button == UiButton.Focused)
                    DrawImage(ringed, min - new Vector2(FocusRing), max + new Vector2(FocusRing), FocusColor.WithAlpha(color.A), toTarget);
                if (graphic is UiImage image) DrawImage(image, min, max, color, toTarget);
                else if (graphic is UiText text) DrawText(text, min, max, color, toTarget);
            }
        }

        // Children follow their parent's graphic, and later siblings follow earlier ones, so they
        // are drawn over them.
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            if (child.ActiveSelf && !child.IsBeingDestroyed) DrawNode(child, min, max, toRoot, alpha, rootToTarget, isRoot: false);
        }
    }

    /// <summary>
    /// Without a sprite the library's default white texture is used, which leaves the plain colour.
    /// PreserveAspect and Sliced then have no effect, as both need the sprite's size.
    /// </summary>
    private void DrawImage(UiImage image, Vector2 min, Vector2 max, Engine.Color color, in Matrix4x4 toTarget)
    {
        var sprite = image.Sprite;
        var texture = sprite is null ? Rlgl.GetTextureIdDefault() : textures.Get(sprite).Id;
        var c = Quads.ToBytes(color);
        if (sprite is not null && image.PreserveAspect) Fit(sprite, ref min, ref max);
        // FillAmount counts only when a fill mode is set. A radial fill that has reached 1 falls
        // through to the sliced or plain drawing.
        var fill = image.Fill == ImageFill.None ? 1 : image.FillAmount;
        if (fill <= 0)
        {
            // Nothing to show.
        }
        else if (image.Fill == ImageFill.Radial && fill < 1)
        {
            DrawRadial(texture, min, max, fill, c, toTarget);
        }
        else if (image.Sliced && sprite is not null && fill >= 1)
        {
            // Slicing needs a complete fill; a partly filled sliced image is drawn plain and
            // cropped instead.
            DrawSliced(texture, sprite, min, max, c, toTarget);
        }
        else
        {
            var uvMax = Vector2.One;
            // Position and texture are cut by the same share, so the sprite is cropped, not
            // squeezed: 200 units at 0.25 become 50, showing the left quarter.
            if (image.Fill == ImageFill.Horizontal) { max.X = min.X + (max.X - min.X) * fill; uvMax.X = fill; }
            if (image.Fill == ImageFill.Vertical) { max.Y = min.Y + (max.Y - min.Y) * fill; uvMax.Y = fill; }
            Quads.Rect(texture, toTarget, min, max, Vector2.Zero, uvMax, c);
        }
    }

    /// <summary>
    /// Shrinks the rectangle around its centre to the sprite's proportions. A 200 by 100 sprite in
    /// 300 by 100 has aspect 2 against 3, so the height decides and the result is 200 by 100.
    /// </summary>
    private static void Fit(Sprite sprite, ref Vector2 min, ref Vector2 max)
    {
        var size = max - min;
        var aspect = (float)sprite.Width / sprite.Height;
        var centre = (min + max) * 0.5f;
        var fitted = size.X / size.Y > aspect ? new Vector2(size.Y * aspect, size.Y) : new Vector2(size.X, size.X / aspect);
        min = centre - fitted * 0.5f;
        max = centre + fitted * 0.5f;
    }

    // Nine pieces: the border keeps its size (one sprite pixel per canvas unit), the middle stretches.
    private static void DrawSliced(uint texture, Sprite sprite, Vector2 min, Vector2 max, RlColor c, in Matrix4x4 toTarget)
    {
        // X, Y, Z and W are the left, bottom, right and top borders, as the arrays below use them.
        var b = sprite.Border;
        var size = max - min;
        // Opposite borders that do not fit are scaled down by one factor for both axes, which
        // keeps corners in proportion: 20 + 20 in a width of 30 gives 0.75, so 15 each and no
        // middle. The small minimum avoids dividing by zero when there is no border.
        var shrink = MathF.Min(1, MathF.Min(size.X / MathF.Max(1e-3f, b.X + b.Z), size.Y / MathF.Max(1e-3f, b.Y + b.W)));
        Span<float> xs = [min.X, min.X + b.X * shrink, max.X - b.Z * shrink, max.X];
        Span<float> ys = [min.Y, min.Y + b.Y * shrink, max.Y - b.W * shrink, max.Y];
        // Texture cuts ignore shrink: a reduced corner still shows its whole part of the sprite.
        Span<float> us = [0, b.X / sprite.Width, 1 - b.Z / sprite.Width, 1];
        Span<float> vs = [0, b.Y / sprite.Height, 1 - b.W / sprite.Height, 1];
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 3; col++)
                Quads.Rect(texture, toTarget, new Vector2(xs[col], ys[row]), new Vector2(xs[col + 1], ys[row + 1]),
                    new Vector2(us[col], vs[row]), new Vector2(us[col + 1], vs[row + 1]), c);
    }

    // A pie from twelve o'clock clockwise; the rim follows the rectangle, with its corners kept exact.
    private static void DrawRadial(uint texture, Vector2 min, Vector2 max, float fill, RlColor c, in Matrix4x4 toTarget)
    {
        var centre = (min + max) * 0.5f;
        var half = (max - min) * 0.5f;
        var end = fill * MathF.Tau;
        // Angle from straight up to the top-right corner: 45 degrees for a square, about 63.4 for
        // 200 by 100. The other corners follow by symmetry, in clockwise order.
        var cornerAngle = MathF.Atan2(half.X, half.Y);
        Span<float> corners = [cornerAngle, MathF.PI - cornerAngle, MathF.PI + cornerAngle, MathF.Tau - cornerAngle];
        var angle = 0f;
        var previous = RimPoint(centre, half, 0);
        var nextCorner = 0;
        while (angle < end)
        {
            var next = MathF.Min(end, angle + RadialStep);
            while (nextCorner < corners.Length && corners[nextCorner] <= angle) nextCorner++;
            // Ends the step at a corner, since a triangle spanning it would cut it off. At 200 by
            // 100 the steps run 52.5, 60, 63.4, 70.9. Corners already reached were skipped, so
            // each step moves forward.
            if (nextCorner < corners.Length && corners[nextCorner] < next) next = corners[nextCorner];
            var point = RimPoint(centre, half, next);
            Quads.Triangle(texture, toTarget, centre, previous, point, Uv(centre, min, max), Uv(previous, min, max), Uv(point, min, max), c);
            previous = point;
            angle = next;
        }
    }

    /// <summary>
    /// Follows a ray from the centre, clockwise from straight up, to the nearer of the side and the
    /// top or bottom edge. A ray almost parallel to an edge gets a huge distance for it, so the
    /// other edge decides.
    /// </summary>
    private static Vector2 RimPoint(Vector2 centre, Vector2 half, float angle)
    {
        var d = new Vector2(MathF.Sin(angle), MathF.Cos(angle));
        var tx = MathF.Abs(d.X) > 1e-6f ? half.X / MathF.Abs(d.X) : float.MaxValue;
        var ty = MathF.Abs(d.Y) > 1e-6f ? half.Y / MathF.Abs(d.Y) : float.MaxValue;
        return centre + d * MathF.Min(tx, ty);
    }

    /// <summary>
    /// Position within the rectangle as a share of its size, so the pie uncovers the sprite in
    /// place.
    /// </summary>
    private static Vector2 Uv(Vector2 p, Vector2 min, Vector2 max) => (p - min) / (max - min);

    private void DrawText(UiText text, Vector2 min, Vector2 max, Engine.Color color, in Matrix4x4 toTarget)
    {
        var s = text.Characters;
        if (s.IsEmpty) return;
        if (text.OutlineColor.A > 0)
        {
            var outline = Quads.ToBytes(text.OutlineColor.WithAlpha(text.OutlineColor.A * color.A));
            // Eight copies are shifted around a circle of 7% of the font size, 2.8 units at size
            // 40, and the text goes over them last.
            var w = text.FontSize * 0.07f;
            for (var k = 0; k < 8; k++)
            {
                var a = k * MathF.Tau / 8;
                Lines(text, s, min, max, new Vector2(MathF.Cos(a), MathF.Sin(a)) * w, outline, toTarget);
            }
        }
        Lines(text, s, min, max, Vector2.Zero, Quads.ToBytes(color), toTarget);
    }

    /// <summary>
    /// Draws one pass of the text. Only newline characters break lines, so a long line runs past
    /// the rectangle; shift moves the glyphs without changing the layout.
    /// </summary>
    private void Lines(UiText text, ReadOnlySpan<char> s, Vector2 min, Vector2 max, Vector2 shift, RlColor c, in Matrix4x4 toTarget)
    {
        var size = text.FontSize;
        var lineHeight = font.LineHeight(size);
        var lineCount = 1;
        foreach (var ch in s) if (ch == '\n') lineCount++;
        // The last line counts as the font size, not a full line height: three lines at size 40
        // and line height 48 make 136.
        var blockHeight = size + (lineCount - 1) * lineHeight;
        // Alignment numbers run left to right, then top to bottom: 5 is row 1, column 2, the
        // middle of the right side.
        var alignment = (int)text.Alignment;
        var column = alignment % 3;
        var row = alignment / 3;
        var top = row switch
        {
            0 => max.Y,
            1 => (min.Y + max.Y + blockHeight) * 0.5f,
            _ => min.Y + blockHeight,
        };
        var start = 0;
        for (var line = 0; line < lineCount; line++)
        {
            // The search is relative to start, so start is added back. In "ab\ncd" the lines are 0
            // to 2 and 3 to 5; without a further newline the line ends with the text.
            var end = s[start..].IndexOf('\n');
            end = end < 0 ? s.Length : start + end;
            var width = font.MeasureLine(s, start, end, size);
            var x = column switch
            {
                0 => min.X,
                1 => (min.X + max.X - width) * 0.5f,
                _ => max.X - width,
            };
            var lineTop = top - line * lineHeight;
            for (var i = start; i < end; i++)
            {
                var ch = s[i];
                if (font.Glyph(ch, size, out var offset, out var extent, out var uvTopLeft, out var uvBottomRight))
                {
                    // The glyph offset counts down from the line's top while y points up, hence
                    // the subtraction.
                    var glyphMin = new Vector2(x + offset.X, lineTop - offset.Y - extent.Y) + shift;
                    var glyphMax = new Vector2(x + offset.X + extent.X, lineTop - offset.Y) + shift;
                    // The atlas's first row is its top: the bottom of a glyph has the larger v.
                    Quads.Rect(font.Texture.Id, toTarget, glyphMin, glyphMax, new Vector2(uvTopLeft.X, uvBottomRight.Y), new Vector2(uvBottomRight.X, uvTopLeft.Y), c);
                }
                // Advances even when no glyph was drawn, so such characters still take up their
                // width.
                x += font.Advance(ch, size);
            }
            start = end + 1;
        }
    }
}
