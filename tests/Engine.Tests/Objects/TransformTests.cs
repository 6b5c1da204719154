/*
 * Checks how a Transform combines its local pose with its parents' and how it converts back. Tests
 * build small parent and child pairs, set a pose on one side, and read the world or local values
 * on the other. Near compares them within a small distance, since rotations leave rounding errors.
 */
using System.Numerics;

namespace SoapWorkshop.Engine.Tests.Objects;

public class TransformTests : EngineTest
{
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True((expected - actual).Length() < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_pose_composes_through_parents()
    {
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.Rotation = Rotations.Euler(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);
        // The local (0, 0, 1) is scaled by 2 to (0, 0, 2), turned by the yaw of 90 to (2, 0, 0),
        // and moved by 10 to (12, 0, 0).
        Near(new Vector3(12, 0, 0), child.Transform.Position);
        Near(Vector3.UnitX, child.Transform.Forward);

        child.Transform.Position = new Vector3(10, 4, 0);
        // The way back: (10, 4, 0) less the parent's position is (0, 4, 0), which the yaw leaves
        // alone and the scale halves.
        Near(new Vector3(0, 2, 0), child.Transform.LocalPosition);
        Near(new Vector3(0, 2, 0), parent.Transform.InverseTransformPoint(new Vector3(10, 4, 0)));
    }

    [Fact]
    public void A_child_s_world_rotation_is_the_parent_s_times_its_own_and_its_scale_the_product()
    {
        var parent = new SceneObject("parent");
        parent.Transform.Rotation = Rotations.Euler(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 3, 4);
        var child = new SceneObject("child", parent.Transform);
        child.Transform.LocalRotation = Rotations.Euler(90, 0, 0);
        child.Transform.LocalScale = new Vector3(1, 2, 0.5f);

        // Its own pitch first, then the parent's yaw: up tips forward, then turns to the right.
        Near(Vector3.UnitX, child.Transform.Up);
        // The pitch turns about x and so leaves right alone; the yaw then takes it from +x to -z.
        Near(new Vector3(0, 0, -1), child.Transform.Right);
        Near(new Vector3(2, 6, 2), child.Transform.LossyScale);
    }

    [Fact]
    public void Set_parent_keeps_the_world_pose_only_when_asked()
    {
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(5, 0, 0);
        var a = SceneObject.Create("a", new Vector3(1, 1, 1));
        var b = SceneObject.Create("b", new Vector3(1, 1, 1));
        a.Transform.SetParent(parent.Transform);
        b.Transform.SetParent(parent.Transform, keepWorldPose: false);
        Near(new Vector3(1, 1, 1), a.Transform.Position);
        // Without keeping the world pose, the old (1, 1, 1) becomes the local position and the
        // parent's 5 is added to x.
        Near(new Vector3(6, 1, 1), b.Transform.Position);
        Assert.DoesNotContain(a, SceneManager.ActiveScene.Roots);
        Assert.DoesNotContain(b, SceneManager.ActiveScene.Roots);
        // a is already a child of the parent, so this would close a loop in the hierarchy.
        Assert.Throws<InvalidOperationException>(() => parent.Transform.SetParent(a.Transform));
    }

    [Fact]
    public void Moving_a_parent_moves_its_children()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent.Transform);
        child.Transform.LocalPosition = Vector3.UnitZ;
        // Reads the world position before the parent moves, so that a value remembered from this
        // read would show up as stale below.
        _ = child.Transform.Position;
        parent.Transform.Position = new Vector3(0, 3, 0);
        Near(new Vector3(0, 3, 1), child.Transform.Position);
    }
}
