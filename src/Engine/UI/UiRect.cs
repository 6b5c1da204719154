using System.Numerics;

namespace SoapWorkshop.Engine;

/// <summary>
/// A rectangle of the UI, placed in its parent rectangle. Anchors are fractions of the parent (min and max
/// equal: a point; apart: the rectangle stretches with the parent). The pivot is the rectangle's own origin
/// as a fraction of its size; <see cref="AnchoredPosition"/> is the pivot's offset from the anchor point
/// (the anchors blended by the pivot) in canvas units, and <see cref="SizeDelta"/> is the size beyond the
/// anchors' span (the size itself for point anchors). The object's local position (x, y) is added to the
/// anchored position, so tweens that move transforms move UI too; its local scale and z rotation act about the pivot.
/// With anchors and pivot at (0, 0) on a full-screen canvas, anchored position (0, 0) is the bottom-left corner,
/// where touch positions are measured from. With anchors and pivot at the centre of a centre-pivoted parent,
/// the anchored position is the position relative to the parent's pivot.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>Sets both anchors to one point.</summary>
    public void SetAnchor(Vector2 anchor)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
    }

    /// <summary>Anchors and pivot at one point of the parent (for example (1, 1) for the top-right corner).</summary>
    public void SetAnchorAndPivot(Vector2 point)
    {
        SetAnchor(point);
        Pivot = point;
    }

    /// <summary>Stretches over the whole parent, <paramref name="inset"/> canvas units in from each edge.</summary>
    public void Stretch(float inset = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = new Vector2(-2 * inset);
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>The canvas this rectangle belongs to: the nearest one on this object or above it.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>();

    /// <summary>
    /// Places this rectangle in a parent rectangle given in the parent's local units: returns the rectangle in
    /// its own local units (pivot at the origin) and the matrix from its local units to the parent's.
    /// </summary>
    public UiPlacement PlaceIn(Vector2 parentMin, Vector2 parentMax)
    {
        var parentSize = parentMax - parentMin;
        var anchorLow = parentMin + parentSize * AnchorMin;
        var anchorHigh = parentMin + parentSize * AnchorMax;
        var size = anchorHigh - anchorLow + SizeDelta;
        var local = Transform.LocalPosition;
        var pivotAt = anchorLow + (anchorHigh - anchorLow) * Pivot + AnchoredPosition + new Vector2(local.X, local.Y);
        var scale = Transform.LocalScale;
        var angle = Rotations.ToEuler(Transform.LocalRotation).Z * MathF.PI / 180f;
        var toParent = Matrix3x2.CreateScale(scale.X, scale.Y) * Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(pivotAt);
        return new UiPlacement(-size * Pivot, size * (Vector2.One - Pivot), toParent);
    }

    /// <summary>This rectangle in its own local units and the matrix from them to its canvas's root units.</summary>
    public UiPlacement Resolve()
    {
        var canvas = Canvas;
        if (canvas is null) return PlaceIn(Vector2.Zero, Vector2.Zero);
        if (canvas.SceneObject == SceneObject)
        {
            canvas.GetRootRect(out var min, out var max);
            return new UiPlacement(min, max, Matrix3x2.Identity);
        }
        var parent = Transform.Parent?.SceneObject.GetComponentInParent<UiRect>();
        if (parent is null) return PlaceIn(Vector2.Zero, Vector2.Zero);
        var p = parent.Resolve();
        var own = PlaceIn(p.Min, p.Max);
        return own with { ToParent = own.ToParent * p.ToParent };
    }

    /// <summary>Whether a screen point (pixels from the bottom-left) lies inside this rectangle of a screen-space canvas.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint)
    {
        var canvas = Canvas;
        if (canvas is null || canvas.Mode != CanvasMode.ScreenSpace) return false;
        var placed = Resolve();
        var toScreen = placed.ToParent * Matrix3x2.CreateScale(canvas.ScaleFactor);
        if (!Matrix3x2.Invert(toScreen, out var fromScreen)) return false;
        var local = Vector2.Transform(screenPoint, fromScreen);
        return local.X >= placed.Min.X && local.X <= placed.Max.X && local.Y >= placed.Min.Y && local.Y <= placed.Max.Y;
    }

    /// <summary>The screen-space bounds (pixels from the bottom-left) of this rectangle on a screen-space canvas.</summary>
    public (Vector2 Min, Vector2 Max) GetScreenBounds()
    {
        var canvas = Canvas;
        var placed = Resolve();
        var toScreen = placed.ToParent * Matrix3x2.CreateScale(canvas?.ScaleFactor ?? 1);
        var a = Vector2.Transform(placed.Min, toScreen);
        var b = Vector2.Transform(placed.Max, toScreen);
        var c = Vector2.Transform(new Vector2(placed.Min.X, placed.Max.Y), toScreen);
        var d = Vector2.Transform(new Vector2(placed.Max.X, placed.Min.Y), toScreen);
        return (Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }
}
