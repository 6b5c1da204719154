/*
 * Checks the narrow tests between spheres, capsules and boxes: whether two shapes overlap, what
 * bounds a shape has, and how far and which way a box is pushed out of another. The small
 * factories place a collider with a given size and pose, and Scaled changes its scale afterwards.
 * A shape is derived from its collider by UpdateShape, so that call must come between posing a
 * collider and passing its shape to Overlap.
 */
using System.Numerics;

namespace SoapWorkshop.Engine.Tests.Physics;

public sealed class OverlapTests : PhysicsTest
{
    /// <summary>
    /// Turned this way, a unit box has its corner at 0.7071 along x instead of a face at 0.5. A
    /// sphere of radius 0.1 reaches it from 0.75 (0.65) but not from 0.82 (0.72).
    /// </summary>
    private static readonly Quaternion TurnY45 = Rotations.Euler(0, 45, 0);
    /// <summary>
    /// Tips a capsule's long axis from y to x. One of height 3 then reaches 1.5 to either side, so
    /// from x = 1.9 its end is at 0.4, inside a unit box's 0.5.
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

    [Theory]
    [MemberData(nameof(Cases))]
    public void Shapes_overlap_exactly_when_they_reach_each_other(string name, Func<Collider> first, Func<Collider> second, bool overlap)
    {
        // The cases hold functions and not colliders, so the objects are made here, inside the
        // running test, and not while the cases are being listed.
        var a = first();
        var b = second();
        a.UpdateShape();
        b.UpdateShape();
        Assert.True(overlap == Overlap.Test(a.shape, b.shape), name);
        // The answer must not depend on the order of the arguments, also when the two are of
        // different kinds.
        Assert.True(overlap == Overlap.Test(b.shape, a.shape), $"{name}, the other way round");
    }

    private static Collider Sphere(Vector3 at, float radius) => Place<SphereCollider>("Sphere", at, c => c.Radius = radius);

    /// <summary>
    /// The height includes the round caps: at y = 1.45 with height 2 the lowest point is 0.45, just
    /// inside a unit box's top at 0.5.
    /// </summary>
    private static Collider Capsule(Vector3 at, float radius, float height, Quaternion? rotation = null)
    {
        var c = Place<CapsuleCollider>("Capsule", at, k => { k.Radius = radius; k.Height = height; });
        // A null rotation stands for no turn. The default Quaternion is all zeros and not a
        // rotation, so Identity has to be named.
        c.Transform.Rotation = rotation ?? Quaternion.Identity;
        return c;
    }

    private static Collider Box(Vector3 at, Vector3 size, Quaternion? rotation = null)
    {
        var c = Place<BoxCollider>("Box", at, b => b.Size = size);
        c.Transform.Rotation = rotation ?? Quaternion.Identity;
        return c;
    }

    [Theory]
    [InlineData(90, 0, 1, 0.2f, 0.1f)]
    [InlineData(0, 90, 0.1f, 1, 0.2f)]
    [InlineData(0, 45, 0.7778f, 0.7778f, 0.2f)]
    public void A_box_tilted_about_x_or_z_is_held_by_its_bounds(float aboutX, float aboutZ, float x, float y, float z)
    {
        // The half sizes are 1, 0.1 and 0.2. A quarter turn about x swaps the last two, and one
        // about z the first two; 45 degrees about z gives (1 + 0.1) * 0.7071 = 0.7778 for both x
        // and y.
        var box = Box(new Vector3(5, 0, 0), new Vector3(2, 0.2f, 0.4f), Rotations.Euler(aboutX, 0, aboutZ));
        box.UpdateShape();

        Assert.Equal(new Vector3(5 + x, y, z), box.shape.Max, new ApproxVector(1e-3f));
        // The bounds lie evenly around the centre at x = 5. The tolerance leaves room for the
        // rounded 0.7778.
        Assert.Equal(new Vector3(5 - x, -y, -z), box.shape.Min, new ApproxVector(1e-3f));
    }

    /// <summary>
    /// The push points from the solid box towards the moving one, and the depth is the sum of their
    /// reaches less the distance: 0.5 + 0.5 - 0.9 = 0.1 along x, and 1 - 0.7 = 0.3 along z. A
    /// turned box reaches 0.7071, which gives 0.1071.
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

        // The (1, 0, 1) passed here has no y part, and the expected pushes all lie along x or z.
        Assert.True(Overlap.Penetration(moving.shape, solid.shape, new Vector3(1, 0, 1), out var normal, out var found), name);
        Assert.Equal(push, normal, new ApproxVector(1e-4f));
        Assert.Equal(depth, found, 4);
    }

    private static Collider Scaled(Collider c, float scale) => Scaled(c, new Vector3(scale));

    /// <summary>
    /// Scales the collider it is given and returns the same one, so it can wrap a factory inside a
    /// case. A sphere of radius 0.5 scaled by 2 has radius 1 and meets another of 0.5 up to a
    /// distance of 1.5, hence the cases at 1.4 and 1.51. A capsule scaled by 2 along y reaches 2
    /// down from its centre, so from 2.49 it ends at 0.49.
    /// </summary>
    private static Collider Scaled(Collider c, Vector3 scale)
    {
        c.Transform.LocalScale = scale;
        return c;
    }
}
