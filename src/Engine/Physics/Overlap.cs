/*
 * Decides whether two placed shapes intersect and, for solid contacts, how to separate them. Test
 * gives a plain yes or no, while Penetration adds a unit normal and a depth that move the first
 * shape out of the second. Both reject on bounds first, then pick a routine by whether each shape
 * is a box. The shapes' bounds, centres, segment ends and rotations must be current, since nothing
 * here reads a transform. No state is kept between calls.
 */
using System.Numerics;

namespace SoapWorkshop.Engine;

/// <summary>
/// Exact overlap and penetration between placed shapes: rounded segments (spheres, capsules) by closest points,
/// oriented boxes by separating axes, a rounded segment against a box in the box's own space.
/// </summary>
internal static class Overlap
{
    private const float Tiny = 1e-12f;

    public static bool Test(in WorldShape a, in WorldShape b)
    {
        if (!a.BoundsOverlap(b)) return false;
        if (a.IsBox && b.IsBox) return BoxBox(a, b, Vector3.One, out _, out _);
        if (a.IsBox) return RoundTouchesBox(b, a);
        if (b.IsBox) return RoundTouchesBox(a, b);
        ClosestPoints(a.A, a.B, b.A, b.B, out var pa, out var pb);
        var reach = a.Radius + b.Radius;
        var d2 = (pa - pb).LengthSquared();
        // Shapes that merely touch do not overlap. The first condition still catches segments that
        // cross when both radii are zero, where 0 < 0 would fail.
        return d2 <= 0 || d2 < reach * reach;
    }

    /// <summary>
    /// How far, and which way, <paramref name="a"/> must move to leave <paramref name="b"/>. Directions that lie
    /// mostly along frozen axes (<paramref name="free"/> holds 0 there) are not chosen when the shapes are deep inside each other.
    /// </summary>
    public static bool Penetration(in WorldShape a, in WorldShape b, Vector3 free, out Vector3 normal, out float depth)
    {
        // The outputs count only when the result is true: on a miss depth may be negative, or
        // float.MaxValue from BoxBox.
        normal = default;
        depth = 0;
        if (!a.BoundsOverlap(b)) return false;
        if (a.IsBox && b.IsBox) return BoxBox(a, b, free, out normal, out depth);
        if (b.IsBox) return RoundOutOfBox(a, b, free, out normal, out depth);
        if (a.IsBox)
        {
            // The helper answers for the round shape leaving the box; here the box is the one to
            // move, so the direction is reversed.
            var hit = RoundOutOfBox(b, a, free, out normal, out depth);
            normal = -normal;
            return hit;
        }
        ClosestPoints(a.A, a.B, b.A, b.B, out var pa, out var pb);
        var delta = pa - pb;
        var distance = delta.Length();
        depth = a.Radius + b.Radius - distance;
        if (depth <= 0) return false;
        // Coinciding closest points give no direction to normalise, so an unfrozen axis is taken
        // instead.
        normal = distance > 1e-6f ? delta / distance : Fallback(free);
        return true;
    }

    /// <summary>
    /// Tries X, then Z, so a sideways push is preferred to a vertical one; Y is also the answer
    /// when all axes are frozen.
    /// </summary>
    private static Vector3 Fallback(Vector3 free) => free.X > 0 ? Vector3.UnitX : free.Z > 0 ? Vector3.UnitZ : Vector3.UnitY;

    private static bool RoundTouchesBox(in WorldShape round, in WorldShape box)
    {
        ToBoxSpace(round, box, out var la, out var lb);
        var p = Vector3.Lerp(la, lb, ClosestParameter(la, lb, box.HalfSize));
        var d2 = (p - Vector3.Clamp(p, -box.HalfSize, box.HalfSize)).LengthSquared();
        return d2 <= 0 || d2 < round.Radius * round.Radius;
    }

    private static bool RoundOutOfBox(in WorldShape round, in WorldShape box, Vector3 free, out Vector3 normal, out float depth)
    {
        normal = default;
        depth = 0;
        var h = box.HalfSize;
        ToBoxSpace(round, box, out var la, out var lb);
        var p = Vector3.Lerp(la, lb, ClosestParameter(la, lb, h));
        var delta = p - Vector3.Clamp(p, -h, h);
        var d2 = delta.LengthSquared();
        // The closest point lies outside the box, so the gap itself gives the direction. Frozen
        // axes are not considered here; PhysicsWorld.Resolve masks them out of the push.
        if (d2 > 1e-12f)
        {
            var distance = MathF.Sqrt(d2);
            depth = round.Radius - distance;
            if (depth <= 0) return false;
            normal = Vector3.Transform(delta / distance, box.Rotation);
            return true;
        }
        // The segment runs through the box: push out across the face that needs the least travel.
        depth = float.MaxValue;
        for (var i = 0; i < 3; i++)
        {
            var axis = Vector3.Transform(Unit(i), box.Rotation);
            // Skips a face normal with less than half its squared length along free axes. With Y
            // frozen, a normal 30 degrees from vertical keeps 0.25 and is passed over.
            if ((axis * free).LengthSquared() < 0.5f) continue;
            var low = MathF.Min(Get(la, i), Get(lb, i)) - round.Radius;
            var high = MathF.Max(Get(la, i), Get(lb, i)) + round.Radius;
            // Travel along +axis until the low end clears the far face. With half size 1 and a
            // sphere of radius 0.5 at 0.8, low is 0.3 and up is 0.7, against 2.3 for down, so the
            // sphere ends at 1.5.
            var up = Get(h, i) - low;
            var down = high + Get(h, i);
            if (up < depth) { depth = up; normal = axis; }
            if (down < depth) { depth = down; normal = -axis; }
        }
        // With no usable axis the shapes still overlap, but there is no push; Resolve ignores a
        // depth of 0.
        if (depth == float.MaxValue) depth = 0;
        return true;
    }

    private static void ToBoxSpace(in WorldShape round, in WorldShape box, out Vector3 la, out Vector3 lb)
    {
        // The conjugate undoes the rotation only for a unit quaternion. No scale is involved, so
        // distances in box space remain world distances.
        var inverse = Quaternion.Conjugate(box.Rotation);
        la = Vector3.Transform(round.A - box.Center, inverse);
        lb = Vector3.Transform(round.B - box.Center, inverse);
    }

    /// <summary>Where on segment a..b the squared distance to the box of half size h is least (it is convex along the segment).</summary>
    private static float ClosestParameter(Vector3 a, Vector3 b, Vector3 h)
    {
        if ((b - a).LengthSquared() < Tiny) return 0;
        float low = 0, high = 1;
        // Ternary search: a convex distance lets each pass drop the third that cannot hold the
        // only minimum. Forty passes shrink the range to (2/3)^40, about 1e-7 of the segment.
        for (var i = 0; i < 40; i++)
        {
            var m1 = low + (high - low) / 3;
            var m2 = high - (high - low) / 3;
            if (DistanceSquared(Vector3.Lerp(a, b, m1), h) <= DistanceSquared(Vector3.Lerp(a, b, m2), h)) high = m2;
            else low = m1;
        }
        return (low + high) * 0.5f;
    }

    private static float DistanceSquared(Vector3 p, Vector3 h) => (p - Vector3.Clamp(p, -h, h)).LengthSquared();

    /// <summary>Separating-axis test of two oriented boxes; the normal pushes <paramref name="a"/> away from <paramref name="b"/>.</summary>
    private static bool BoxBox(in WorldShape a, in WorldShape b, Vector3 free, out Vector3 normal, out float depth)
    {
        normal = default;
        depth = float.MaxValue;
        Span<Vector3> axes = stackalloc Vector3[15];
        for (var i = 0; i < 3; i++)
        {
            axes[i] = Vector3.Transform(Unit(i), a.Rotation);
            axes[3 + i] = Vector3.Transform(Unit(i), b.Rotation);
        }
        // Besides the six face normals, two boxes can be separated along the cross product of an
        // edge from each.
        for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++)
                axes[6 + i * 3 + j] = Vector3.Cross(axes[i], axes[3 + j]);
        var between = b.Center - a.Center;
        for (var k = 0; k < 15; k++)
        {
            var axis = axes[k];
            var length2 = axis.LengthSquared();
            // Nearly parallel edges give a cross product too short to normalise, and the face
            // normals already cover that direction.
            if (length2 < 1e-6f) continue;
            axis /= MathF.Sqrt(length2);
            float ra = 0, rb = 0;
            for (var i = 0; i < 3; i++)
            {
                ra += Get(a.HalfSize, i) * MathF.Abs(Vector3.Dot(axes[i], axis));
                rb += Get(b.HalfSize, i) * MathF.Abs(Vector3.Dot(axes[3 + i], axis));
            }
            var distance = Vector3.Dot(between, axis);
            // With half sizes of 1 and centres 1.5 apart along X, overlap is 1 + 1 - 1.5 = 0.5,
            // and the normal is -X when b lies on the +X side.
            var overlap = ra + rb - MathF.Abs(distance);
            if (overlap <= 0) return false;
            // A frozen axis can still prove separation above; it just cannot become the push
            // direction. The strict comparison lets the earlier axis win a tie, so face normals
            // come before edge pairs.
            if (overlap < depth && (axis * free).LengthSquared() >= 0.5f)
            {
                depth = overlap;
                normal = distance > 0 ? -axis : axis;
            }
        }
        if (depth == float.MaxValue) depth = 0;
        return true;
    }

    /// <summary>The closest points of segments p1..q1 and p2..q2.</summary>
    public static void ClosestPoints(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = Vector3.Dot(d1, d1);
        var e = Vector3.Dot(d2, d2);
        var f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= Tiny && e <= Tiny)
        {
            s = t = 0;
        }
        else if (a <= Tiny)
        {
            s = 0;
            t = Math.Clamp(f / e, 0, 1);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= Tiny)
            {
                t = 0;
                s = Math.Clamp(-c / a, 0, 1);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denominator = a * e - b * b;
                // Parallel segments have a denominator near 0 and many equally close pairs, so s
                // starts at 0 and t follows from it.
                s = denominator > Tiny ? Math.Clamp((b * f - c * e) / denominator, 0, 1) : 0;
                t = (b * s + f) / e;
                // Once t is clamped to an end, s must be found again for that end. For 0..4 on X
                // against 6..8 on a parallel line, s = 0 gives t = -3; t becomes 0 and s becomes
                // 24 / 16, clamped to 1.
                if (t < 0)
                {
                    t = 0;
                    s = Math.Clamp(-c / a, 0, 1);
                }
                else if (t > 1)
                {
                    t = 1;
                    s = Math.Clamp((b - c) / a, 0, 1);
                }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    private static Vector3 Unit(int axis) => axis switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };

    private static float Get(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };
}
