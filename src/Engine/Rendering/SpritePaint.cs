using System.Numerics;

namespace SoapWorkshop.Engine;

/// <summary>Soft-edged shapes painted into sprites, for icons and UI pieces drawn in code. Coordinates are pixels, y up.</summary>
public static class SpritePaint
{
    /// <summary>A filled disc with a one-pixel soft rim.</summary>
    public static void FillCircle(this Sprite s, Vector2 centre, float radius, Color color) =>
        Shade(s, color, p => radius - Vector2.Distance(p, centre));

    /// <summary>A ring between <paramref name="innerRadius"/> and <paramref name="outerRadius"/>.</summary>
    public static void FillRing(this Sprite s, Vector2 centre, float innerRadius, float outerRadius, Color color) =>
        Shade(s, color, p =>
        {
            var d = Vector2.Distance(p, centre);
            return MathF.Min(outerRadius - d, d - innerRadius);
        });

    /// <summary>A rectangle from <paramref name="min"/> to <paramref name="max"/> with rounded corners.</summary>
    public static void FillRoundedRect(this Sprite s, Vector2 min, Vector2 max, float cornerRadius, Color color)
    {
        var r = MathF.Min(cornerRadius, MathF.Min(max.X - min.X, max.Y - min.Y) * 0.5f);
        var inner = (max - min) * 0.5f - new Vector2(r);
        var centre = (min + max) * 0.5f;
        Shade(s, color, p =>
        {
            var q = Vector2.Abs(p - centre) - inner;
            var outside = Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0);
            return r - outside;
        });
    }

    /// <summary>A triangle through three points.</summary>
    public static void FillTriangle(this Sprite s, Vector2 a, Vector2 b, Vector2 c, Color color) =>
        Shade(s, color, p => MathF.Min(EdgeDistance(p, a, b, c), MathF.Min(EdgeDistance(p, b, c, a), EdgeDistance(p, c, a, b))));

    /// <summary>A straight stroke from <paramref name="a"/> to <paramref name="b"/> with round ends.</summary>
    public static void Line(this Sprite s, Vector2 a, Vector2 b, float width, Color color) =>
        Shade(s, color, p =>
        {
            var ab = b - a;
            var t = ab.LengthSquared() > 0 ? Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1) : 0;
            return width * 0.5f - Vector2.Distance(p, a + ab * t);
        });

    /// <summary>A new sprite of a filled circle that touches its edges.</summary>
    public static Sprite Circle(string name, int size, Color color)
    {
        var s = new Sprite(name, size, size);
        s.FillCircle(new Vector2(size * 0.5f), size * 0.5f - 1, color);
        return s;
    }

    /// <summary>A new rounded rectangle whose corners keep their shape when a sliced image stretches it.</summary>
    public static Sprite RoundedRect(string name, int width, int height, float cornerRadius, Color color)
    {
        var s = new Sprite(name, width, height);
        s.FillRoundedRect(Vector2.Zero, new Vector2(width, height), cornerRadius, color);
        var b = MathF.Ceiling(cornerRadius) + 1;
        s.Border = new Vector4(b, b, b, b);
        return s;
    }

    // Signed distance from p to the edge a-b, positive on the side where c lies.
    private static float EdgeDistance(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        var e = b - a;
        var n = Vectors.Normalized(new Vector2(-e.Y, e.X));
        if (Vector2.Dot(c - a, n) < 0) n = -n;
        return Vector2.Dot(p - a, n);
    }

    // Paints every pixel by its signed distance inside the shape: a one-pixel ramp gives a soft edge.
    private static void Shade(Sprite s, Color color, Func<Vector2, float> inside)
    {
        for (var y = 0; y < s.Height; y++)
        {
            for (var x = 0; x < s.Width; x++)
            {
                var coverage = Math.Clamp(inside(new Vector2(x + 0.5f, y + 0.5f)) + 0.5f, 0, 1);
                if (coverage > 0) s.BlendPixel(x, y, color, coverage);
            }
        }
    }
}
