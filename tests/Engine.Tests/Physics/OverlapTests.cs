/*
 * Checks Overlap on boxes, spheres and capsules: whether two shapes meet, and which way and how
 * far one box must go to leave another. Small builders place a collider in the scene, and
 * UpdateShape is called after the last change to it and before its shape is read. Fixed cases sit
 * close to the limit between meeting and missing. The random test describes two colliders as
 * Pieces, builds them, and has Meet work out the answer from the Pieces' numbers and the
 * transforms alone, without the shapes, to compare with Overlap.Test.
 */
using System.Numerics;
using CsCheck;

namespace SoapWorkshop.Engine.Tests.Physics;

public sealed class OverlapTests : PhysicsTest
{
    /// <summary>
    /// Turns a unit box so that a corner points along x and reaches 0.7071 instead of 0.5. A sphere
    /// of 0.1 then touches up to 0.8071, between the cases at 0.75 and 0.82, and an upright unit
    /// box up to 1.2071, between 1.2 and 1.22.
    /// </summary>
    private static readonly Quaternion TurnY45 = Rotations.Euler(0, 45, 0);
    /// <summary>
    /// A capsule's length runs along its own y; a quarter turn about z lays it along x.
    /// </summary>
    private static readonly Quaternion LieAlongX = Rotations.Euler(0, 0, 90);

    // Each case: the first shape, the second shape, and whether they overlap. Near misses sit 0.01 either side.
    public static TheoryData<string, Func<Collider>, Func<Collider>, bool> Cases => new()
    {
        { "sphere just inside a box's reach", () => Sphere(new(0.99f, 0, 0), 0.5f), () => Box(Vector3.Zero, Vector3.One), true },
        { "sphere just outside a box's reach", () => Sphere(new(1.01f, 0, 0), 0.5f), () => Box(Vector3.Zero, Vector3.One), false },
        { "sphere off a box corner, inside its bounds", () => Sphere(new(0.86f, 0, 0.86f), 0.5f), () => Box(Vector3.Zero, Vector3.One), false },
        { "sphere at a turned box's corner", () => Sphere(new(0.75f, 0, 0), 0.1f), () => Box(Vector3.Zero, Vector3.One, TurnY45), true },
        { "sphere past a turned box's corner", () => Sphere(new(0.82f, 0, 0), 0.1f), () => Box(Vector3.Zero, Vector3.One, TurnY45), false },
        { "standing capsule beside a box", () => Capsule(new(0.95f, 0, 0), 0.5f, 2), () => Box(Vector3.Zero, Vector3.One), true },
        { "standing capsule clear of a box", () => Capsule(new(1.4f, 0, 0), 0.5f, 2), () => Box(Vector3.Zero, Vector3.One), false },
        { "lying capsule's end at a box", () => Capsule(new(1.9f, 0, 0), 0.5f, 3, LieAlongX), () => Box(Vector3.Zero, Vector3.One), true },
        { "lying capsule's end short of a box", () => Capsule(new(2.4f, 0, 0), 0.5f, 3, LieAlongX), () => Box(Vector3.Zero, Vector3.One), false },
        { "capsule above a box, its cap reaching down", () => Capsule(new(0, 1.45f, 0), 0.5f, 2), () => Box(Vector3.Zero, Vector3.One), true },
        { "box beside a turned box", () => Box(new(1.2f, 0, 0), Vector3.One), () => Box(Vector3.Zero, Vector3.One, TurnY45), true },
        { "box clear of a turned box", () => Box(new(1.22f, 0, 0), Vector3.One), () => Box(Vector3.Zero, Vector3.One, TurnY45), false },
        { "parallel capsules", () => Capsule(new(0.99f, 0, 0), 0.5f, 2), () => Capsule(Vector3.Zero, 0.5f, 2), true },
        { "parallel capsules apart", () => Capsule(new(1.01f, 0, 0), 0.5f, 2), () => Capsule(Vector3.Zero, 0.5f, 2), false },
        { "crossing capsules", () => Capsule(new(0, 0, 0.99f), 0.5f, 3, LieAlongX), () => Capsule(Vector3.Zero, 0.5f, 2), true },
        { "crossing capsules apart", () => Capsule(new(0, 0, 1.01f), 0.5f, 3, LieAlongX), () => Capsule(Vector3.Zero, 0.5f, 2), false },
        { "scaled sphere reaching a sphere", () => Scaled(Sphere(new(1.4f, 0, 0), 0.5f), 2), () => Sphere(Vector3.Zero, 0.5f), true },
        { "scaled sphere short of a sphere", () => Scaled(Sphere(new(1.51f, 0, 0), 0.5f), 2), () => Sphere(Vector3.Zero, 0.5f), false },
        { "point-sized sphere inside a box", () => Sphere(new(0.2f, 0.1f, 0), 0), () => Box(Vector3.Zero, Vector3.One), true },
        { "scaled box reaching a sphere", () => Scaled(Box(Vector3.Zero, Vector3.One), new Vector3(2, 1, 1)), () => Sphere(new(1.49f, 0, 0), 0.5f), true },
        { "scaled box short of a sphere", () => Scaled(Box(Vector3.Zero, Vector3.One), new Vector3(2, 1, 1)), () => Sphere(new(1.51f, 0, 0), 0.5f), false },
        { "capsule scaled wide reaching a box", () => Scaled(Capsule(new(1.49f, 0, 0), 0.5f, 2), new Vector3(2, 1, 1)), () => Box(Vector3.Zero, Vector3.One), true },
        { "capsule scaled wide short of a box", () => Scaled(Capsule(new(1.51f, 0, 0), 0.5f, 2), new Vector3(2, 1, 1)), () => Box(Vector3.Zero, Vector3.One), false },
        { "capsule scaled tall reaching down to a box", () => Scaled(Capsule(new(0, 2.49f, 0), 0.5f, 2), new Vector3(1, 2, 1)), () => Box(Vector3.Zero, Vector3.One), true },
        { "capsule scaled tall clear above a box", () => Scaled(Capsule(new(0, 2.51f, 0), 0.5f, 2), new Vector3(1, 2, 1)), () => Box(Vector3.Zero, Vector3.One), false },
    };

    /// <summary>
    /// The sphere off a box corner is the case that a test of bounds alone gets wrong: it is 0.36
    /// past the corner on x and on z, less than its radius of 0.5, yet 0.36 x 1.414 = 0.509 away in
    /// a straight line.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Shapes_overlap_exactly_when_they_reach_each_other(string name, Func<Collider> first, Func<Collider> second, bool overlap)
    {
        // The cases hold functions, so the colliders are made here, while the test runs, and not
        // when the list of cases is built.
        var a = first();
        var b = second();
        a.UpdateShape();
        b.UpdateShape();
        Assert.True(overlap == Overlap.Test(a.shape, b.shape), name);
        // The answer must not depend on which shape comes first, even when the two are of
        // different kinds.
        Assert.True(overlap == Overlap.Test(b.shape, a.shape), $"{name}, the other way round");
    }

    private static Collider Sphere(Vector3 at, float radius) => Place<SphereCollider>("Sphere", at, c => c.Radius = radius);

    /// <summary>
    /// Height counts the round caps: lying with a height of 3 it reaches 1.5 each way, so at x 1.9
    /// its end is at 0.4, inside a unit box, and at x 2.4 it is at 0.9, clear of it.
    /// </summary>
    private static Collider Capsule(Vector3 at, float radius, float height, Quaternion? rotation = null)
    {
        var c = Place<CapsuleCollider>("Capsule", at, k => { k.Radius = radius; k.Height = height; });
        c.Transform.Rotation = rotation ?? Quaternion.Identity;
        return c;
    }

    private static Collider Box(Vector3 at, Vector3 size, Quaternion? rotation = null)
    {
        var c = Place<BoxCollider>("Box", at, b => b.Size = size);
        c.Transform.Rotation = rotation ?? Quaternion.Identity;
        return c;
    }

    /// <summary>
    /// The box's half sizes are 1, 0.1 and 0.2. A quarter turn about x swaps the last two, one
    /// about z the first two. At 45 degrees about z, x and y both reach (1 + 0.1) x 0.7071 =
    /// 0.7778.
    /// </summary>
    [Theory]
    [InlineData(90, 0, 1, 0.2f, 0.1f)]
    [InlineData(0, 90, 0.1f, 1, 0.2f)]
    [InlineData(0, 45, 0.7778f, 0.7778f, 0.2f)]
    public void A_box_tilted_about_x_or_z_is_held_by_its_bounds(float aboutX, float aboutZ, float x, float y, float z)
    {
        var box = Box(new Vector3(5, 0, 0), new Vector3(2, 0.2f, 0.4f), Rotations.Euler(aboutX, 0, aboutZ));
        box.UpdateShape();

        // The box stands at x 5, so bounds that left out its place would fail on x.
        Assert.Equal(new Vector3(5 + x, y, z), box.shape.Max, new ApproxVector(1e-3f));
        Assert.Equal(new Vector3(5 - x, -y, -z), box.shape.Min, new ApproxVector(1e-3f));
    }

    /// <summary>
    /// Depth is the sum of the reaches less the distance: 0.5 + 0.5 - 0.9 = 0.1. Against the turned
    /// box x gives 0.1071, while along that box's own side, 45 degrees off, the overlap is 0.5 +
    /// 0.7071 - 0.7778 = 0.4293, so x is the shorter way.
    /// </summary>
    public static TheoryData<string, Vector3, Quaternion, Vector3, float> BoxPushes => new()
    {
        { "side by side along x", new(0.9f, 0, 0), Quaternion.Identity, Vector3.UnitX, 0.1f },
        { "from the far side along z", new(0, 0, -0.7f), Quaternion.Identity, -Vector3.UnitZ, 0.3f },
        { "against a turned box's corner", new(1.1f, 0, 0), TurnY45, Vector3.UnitX, 0.5f + 0.7071f - 1.1f },
    };

    [Theory]
    [MemberData(nameof(BoxPushes))]
    public void A_box_in_a_box_is_pushed_out_the_shortest_free_way(string name, Vector3 at, Quaternion otherRotation, Vector3 push, float depth)
    {
        var moving = Box(at, Vector3.One);
        var solid = Box(Vector3.Zero, Vector3.One, otherRotation);
        moving.UpdateShape();
        solid.UpdateShape();

        Assert.True(Overlap.Penetration(moving.shape, solid.shape, new Vector3(1, 0, 1), out var normal, out var found), name);
        // The normal is the way the first box must go to get free of the second, so it changes
        // sign with the side the first box is on.
        Assert.Equal(push, normal, new ApproxVector(1e-4f));
        Assert.Equal(depth, found, 4);
    }

    private static Collider Scaled(Collider c, float scale) => Scaled(c, new Vector3(scale));

    /// <summary>
    /// Returns the collider so that a case can wrap a builder's call. A sphere of 0.5 scaled by 2
    /// has radius 1 and meets another of 0.5 up to a distance of 1.5. A capsule widened on x alone
    /// grows its radius to 1, and one stretched to twice its height reaches 2 up and down.
    /// </summary>
    private static Collider Scaled(Collider c, Vector3 scale)
    {
        c.Transform.LocalScale = scale;
        return c;
    }

    /// <summary>A box or sphere on a child under a turned, uniformly scaled parent; the child turns and scales on its own.</summary>
    public sealed record Piece(bool IsBox, Vector3 ParentTurn, float ParentScale, Vector3 At, Vector3 Turn, Vector3 Scale, Vector3 Center, Vector3 Size, float Radius)
    {
        public override string ToString() =>
            $"{(IsBox ? $"box {Size}" : $"sphere {Radius}")} at {At} turned {Turn} scaled {Scale}, centre {Center}, under a parent turned {ParentTurn} scaled {ParentScale}";
    }

    /// <summary>
    /// A size and a radius are both drawn and IsBox decides which is used. The parent's scale is
    /// one number because an uneven scale above a turned child would skew the box, and the checks
    /// below count on its sides staying square to one another.
    /// </summary>
    private static readonly Gen<Piece> Pieces =
        from isBox in Gen.Bool
        from parentTurn in Property.Spread3(0, 360)
        from parentScale in Property.Spread(0.5f, 2)
        from at in Property.Spread3(-1, 1)
        from turn in Property.Spread3(0, 360)
        from scale in Property.Spread3(0.5f, 2)
        from center in Property.Spread3(-0.3f, 0.3f)
        from size in Property.Spread3(0.1f, 2)
        from radius in Property.Spread(0, 1)
        select new Piece(isBox, parentTurn, parentScale, at, turn, scale, center, size, radius);

    private static Collider Build(Piece piece)
    {
        var parent = new SceneObject("Holder");
        parent.Transform.Rotation = Rotations.Euler(piece.ParentTurn);
        parent.Transform.LocalScale = new Vector3(piece.ParentScale);
        var child = new SceneObject("Piece", parent.Transform);
        child.Transform.LocalPosition = piece.At;
        child.Transform.LocalRotation = Rotations.Euler(piece.Turn);
        child.Transform.LocalScale = piece.Scale;
        Collider collider = piece.IsBox ? child.AddComponent(new BoxCollider { Size = piece.Size }) : child.AddComponent(new SphereCollider { Radius = piece.Radius });
        collider.Center = piece.Center;
        // Comes last, after Center and the whole pose are set, since the tests read the shape
        // straight away.
        collider.UpdateShape();
        return collider;
    }

    [Fact]
    public void Random_turned_and_scaled_boxes_and_spheres_overlap_both_ways_round_exactly_when_a_brute_force_test_says_so()
    {
        Property.Holds(Gen.Select(Pieces, Pieces), cases: 400, property: pair =>
        {
            var (first, second) = pair;
            // Many cases run within one test, so the engine is reset for each, before its two
            // pieces are built.
            EngineLoop.Reset(Clock, Path.Combine(Path.GetTempPath(), "soap-tests", "overlaps"));
            var a = Build(first);
            var b = Build(second);
            var found = Overlap.Test(a.shape, b.shape);

            Assert.Equal(found, Overlap.Test(b.shape, a.shape));
            // Shapes that only touch, to rounding, may go either way.
            var clearlyApart = !Meet(first, a, second, b, 1e-3f);
            var clearlyIn = Meet(first, a, second, b, -1e-3f);
            if (clearlyIn) Assert.True(found, "the shapes overlap, yet the test finds them apart");
            if (clearlyApart) Assert.False(found, "the shapes are apart, yet the test finds them overlapping");
        });
    }

    // Whether the shapes, each grown by margin (shrunk when it is negative) in world units, share a point.
    private static bool Meet(Piece first, Collider a, Piece second, Collider b, float margin)
    {
        // Both spheres grow, so the margin counts twice; in the next two lines DistanceToBox
        // already grows the box, and only the sphere's share is added.
        if (!first.IsBox && !second.IsBox) return Vector3.Distance(Centre(a), Centre(b)) <= WorldRadius(first) + WorldRadius(second) + 2 * margin;
        if (!first.IsBox) return DistanceToBox(Centre(a), second, b, margin) <= WorldRadius(first) + margin;
        if (!second.IsBox) return DistanceToBox(Centre(b), first, a, margin) <= WorldRadius(second) + margin;
        // Two convex solids share a point exactly when an edge of one meets the other.
        return Edges(first, a, margin).Any(e => SegmentMeetsBox(e.From, e.To, second, b, margin))
            || Edges(second, b, margin).Any(e => SegmentMeetsBox(e.From, e.To, first, a, margin));
    }

    private static Vector3 Centre(Collider c) => c.Transform.TransformPoint(c.Center);

    /// <summary>
    /// A sphere stays round under an uneven scale and takes the largest axis: radius 0.5 under a
    /// parent of 2 with scales 1, 0.5 and 1.5 gives 0.5 x 2 x 1.5 = 1.5.
    /// </summary>
    private static float WorldRadius(Piece p) => p.Radius * p.ParentScale * MathF.Max(p.Scale.X, MathF.Max(p.Scale.Y, p.Scale.Z));

    // The box's half size in its own units, grown by margin world units along each of its axes.
    private static Vector3 Half(Piece p, float margin) => p.Size / 2 + new Vector3(margin) / (p.Scale * p.ParentScale);

    private static float DistanceToBox(Vector3 point, Piece p, Collider box, float margin)
    {
        var half = Half(p, margin);
        var local = box.Transform.InverseTransformPoint(point);
        // In the box's own units its sides lie along the axes, so holding each coordinate within
        // them gives the nearest point; a point inside stays where it is.
        var closest = Vector3.Clamp(local, p.Center - half, p.Center + half);
        // Measured back in the world, as the box's own units may differ in length from axis to
        // axis.
        return Vector3.Distance(point, box.Transform.TransformPoint(closest));
    }

    private static IEnumerable<(Vector3 From, Vector3 To)> Edges(Piece p, Collider box, float margin)
    {
        var half = Half(p, margin);
        // The three bits of a corner's number pick its side on x, y and z: corner 5, binary 101,
        // is at (1, -1, 1) half sizes from the centre.
        Vector3 Corner(int i) => box.Transform.TransformPoint(p.Center + half * new Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1));
        // An edge joins two corners that differ in one bit and is given only from the corner where
        // that bit is clear, so the 12 edges come once each; corner 5 gives just the edge to 7.
        for (var i = 0; i < 8; i++)
            for (var bit = 1; bit < 8; bit <<= 1)
                if ((i & bit) == 0) yield return (Corner(i), Corner(i | bit));
    }

    /// <summary>
    /// A segment wholly inside the box counts as meeting it. That is how a small box within a large
    /// one is found, where no edge crosses a face; it also means Meet must try the edges of both.
    /// </summary>
    private static bool SegmentMeetsBox(Vector3 from, Vector3 to, Piece p, Collider box, float margin)
    {
        var half = Half(p, margin);
        // Counted from the box's centre, so that its sides lie at plus and minus half. Shares of
        // the segment's length are the same here as in the world, because the transform keeps
        // lines straight and evenly divided.
        var a = box.Transform.InverseTransformPoint(from) - p.Center;
        var d = box.Transform.InverseTransformPoint(to) - p.Center - a;
        float low = 0, high = 1;
        for (var axis = 0; axis < 3; axis++)
        {
            var (start, delta, h) = axis switch { 0 => (a.X, d.X, half.X), 1 => (a.Y, d.Y, half.Y), _ => (a.Z, d.Z, half.Z) };
            // With no extent along this axis the segment is between the two sides for its whole
            // length or never, and a division by delta is avoided.
            if (MathF.Abs(delta) < 1e-9f)
            {
                if (MathF.Abs(start) > h) return false;
                continue;
            }
            // The shares at which the segment crosses the two sides: from -2 with a delta of 4 and
            // a half size of 1 they are 0.25 and 0.75. With a negative delta they come out in
            // reverse and are swapped.
            var t0 = (-h - start) / delta;
            var t1 = (h - start) / delta;
            if (t0 > t1) (t0, t1) = (t1, t0);
            low = MathF.Max(low, t0);
            high = MathF.Min(high, t1);
            // No part of the segment is left between the sides of all the axes seen so far. Equal
            // values pass, so a bare touch counts as meeting.
            if (low > high) return false;
        }
        return true;
    }
}
