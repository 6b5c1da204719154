using System.Numerics;

namespace SoapWorkshop.Engine.Tests.Physics;

public sealed class OverlapTests : PhysicsTest
{
    private static readonly Quaternion TurnY45 = Rotations.Euler(0, 45, 0);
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
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Shapes_overlap_exactly_when_they_reach_each_other(string name, Func<Collider> first, Func<Collider> second, bool overlap)
    {
        var a = first();
        var b = second();
        a.UpdateShape();
        b.UpdateShape();
        Assert.True(overlap == Overlap.Test(a.shape, b.shape), name);
        Assert.True(overlap == Overlap.Test(b.shape, a.shape), $"{name}, the other way round");
    }

    private static Collider Sphere(Vector3 at, float radius) => Place<SphereCollider>("Sphere", at, c => c.Radius = radius);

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

    private static Collider Scaled(Collider c, float scale)
    {
        c.Transform.LocalScale = new Vector3(scale);
        return c;
    }
}
