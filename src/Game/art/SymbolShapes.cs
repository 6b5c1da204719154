using System.Numerics;

namespace SoapWorkshop.Game;

/// <summary>
/// The outline of each colour symbol, counter-clockwise in a unit box (-0.5..0.5, y up), with a point from
/// which every outline point can be seen, so a fan from it fills the shape. Both the 3D badge and the
/// painted icon are made from these.
/// </summary>
public static class SymbolShapes
{
    private static readonly Vector2[][] outlines = [Heart(), Star(), Triangle(), Leaf(), Drop(), Circle(), Square()];
    private static readonly Vector2[] centres = [new(0, -0.05f), Vector2.Zero, new(0, -0.1f), Vector2.Zero, new(0, -0.15f), Vector2.Zero, Vector2.Zero];

    public static ReadOnlySpan<Vector2> Outline(ColorSymbol symbol) => outlines[(int)symbol];

    public static Vector2 FanCentre(ColorSymbol symbol) => centres[(int)symbol];

    /// <summary>Whether <paramref name="p"/> lies inside the symbol (even-odd rule).</summary>
    public static bool Contains(ColorSymbol symbol, Vector2 p)
    {
        var points = outlines[(int)symbol];
        var inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            Vector2 a = points[i], b = points[j];
            if (a.Y > p.Y != b.Y > p.Y && p.X < a.X + (p.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y)) inside = !inside;
        }
        return inside;
    }

    /// <summary>Distance from <paramref name="p"/> to the outline, positive inside.</summary>
    public static float SignedDistance(ColorSymbol symbol, Vector2 p)
    {
        var points = outlines[(int)symbol];
        var nearest = float.MaxValue;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var ab = points[i] - points[j];
            var t = Math.Clamp(Vector2.Dot(p - points[j], ab) / ab.LengthSquared(), 0, 1);
            nearest = MathF.Min(nearest, Vector2.Distance(p, points[j] + ab * t));
        }
        return Contains(symbol, p) ? nearest : -nearest;
    }

    private static Vector2[] Heart() => Around(40, t =>
    {
        var s = MathF.Sin(t);
        var y = 13 * MathF.Cos(t) - 5 * MathF.Cos(2 * t) - 2 * MathF.Cos(3 * t) - MathF.Cos(4 * t);
        // The classic heart curve runs clockwise from its top cusp; turned round to run the other way.
        return new Vector2(-16 * s * s * s / 34, y / 34 + 0.07f);
    });

    private static Vector2[] Star() => Around(10, t => Polar(t + MathF.PI / 2, (int)MathF.Round(t / (MathF.Tau / 10)) % 2 == 0 ? 0.5f : 0.21f));

    private static Vector2[] Triangle() => [new(0, 0.47f), new(-0.47f, -0.4f), new(0.47f, -0.4f)];

    // A pointed lens along the diagonal from bottom-left to top-right.
    private static Vector2[] Leaf() => Around(28, t =>
    {
        var u = MathF.Cos(t);
        var w = 0.27f * MathF.Sin(t) * MathF.Abs(MathF.Sin(t));
        var along = new Vector2(0.7071f, 0.7071f) * (0.62f * u);
        return along + new Vector2(-0.7071f, 0.7071f) * w;
    });

    // A round bottom drawn up into a point at the top.
    private static Vector2[] Drop()
    {
        const int arc = 24;
        var points = new Vector2[arc + 1];
        points[0] = new Vector2(0, 0.5f);
        for (var i = 0; i < arc; i++)
        {
            var a = MathF.PI * (150 + i * 240f / (arc - 1)) / 180;
            points[i + 1] = new Vector2(0, -0.15f) + Polar(a, 0.33f);
        }
        return points;
    }

    private static Vector2[] Circle() => Around(32, t => Polar(t, 0.46f));

    private static Vector2[] Square() => [new(0.4f, 0.4f), new(-0.4f, 0.4f), new(-0.4f, -0.4f), new(0.4f, -0.4f)];

    private static Vector2[] Around(int count, Func<float, Vector2> at)
    {
        var points = new Vector2[count];
        for (var i = 0; i < count; i++) points[i] = at(MathF.Tau * i / count);
        return points;
    }

    private static Vector2 Polar(float angle, float radius) => new(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
}
