/*
 * Checks how a transform's world pose, scale and matrix follow from its own values and its
 * parent's. The tests set one side, local or world, and read the other back through Near, which
 * allows for rounding. Some read a position or matrix before the change and throw it away, so that
 * a result worked out earlier would show up as stale if the change did not reach it, on the parent
 * or on the child under it.
 */
using System.Numerics;

namespace SoapWorkshop.Engine.Tests.Objects;

public class TransformTests : EngineTest
{
    /// <summary>
    /// The limit is on the length of the difference, so the three axes share it.
    /// </summary>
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
        // The child's z of 1 is scaled to 2, turned by the yaw from z to x, then moved by 10: x
        // 12.
        Near(new Vector3(12, 0, 0), child.Transform.Position);
        Near(Vector3.UnitX, child.Transform.Forward);

        child.Transform.Position = new Vector3(10, 4, 0);
        // The same steps undone: (10, 4, 0) less the parent's place is (0, 4, 0), the yaw leaves y
        // alone, and half of that is (0, 2, 0).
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
        // The pitch is about x and leaves right where it is; only the parent's yaw turns it, to
        // -z.
        Near(new Vector3(0, 0, -1), child.Transform.Right);
        // Multiplied axis by axis, 2 x 1, 3 x 2 and 4 x 0.5, with no regard to the child's pitch,
        // which lays its y along the parent's z.
        Near(new Vector3(2, 6, 2), child.Transform.LossyScale);
    }

    [Fact]
    public void Set_parent_keeps_the_world_pose_only_when_asked()
    {
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(5, 0, 0);
        var a = SceneObject.Create("a", new Vector3(1, 1, 1));
        var b = SceneObject.Create("b", new Vector3(1, 1, 1));
        // The world pose is kept by default, so the local position has to become (-4, 1, 1).
        a.Transform.SetParent(parent.Transform);
        b.Transform.SetParent(parent.Transform, keepWorldPose: false);
        Near(new Vector3(1, 1, 1), a.Transform.Position);
        // Here the local (1, 1, 1) stays and is now counted from the parent's x of 5.
        Near(new Vector3(6, 1, 1), b.Transform.Position);
        Assert.DoesNotContain(a, SceneManager.ActiveScene.Roots);
        Assert.DoesNotContain(b, SceneManager.ActiveScene.Roots);
        // The parent would hang under its own child, a loop with no root, so the call must throw.
        Assert.Throws<InvalidOperationException>(() => parent.Transform.SetParent(a.Transform));
    }

    [Fact]
    public void Moving_a_parent_moves_its_children()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent.Transform);
        child.Transform.LocalPosition = Vector3.UnitZ;
        // Read before the parent moves, so that the child has a world position that the move must
        // renew.
        _ = child.Transform.Position;
        parent.Transform.Position = new Vector3(0, 3, 0);
        Near(new Vector3(0, 3, 1), child.Transform.Position);
    }

    [Fact]
    public void A_change_of_scale_alone_rescales_the_drawn_matrix_and_carries_the_children()
    {
        var parent = SceneObject.Create("pad part", new Vector3(3, 0, 0));
        var child = new SceneObject("child", parent.Transform);
        child.Transform.LocalPosition = Vector3.UnitZ;
        _ = parent.Transform.LocalToWorld;
        _ = child.Transform.LocalToWorld;

        // Neither place nor rotation changes here, so a matrix renewed only for those would still
        // give z 1 below.
        parent.Transform.LocalScale = new Vector3(0.5f);

        Near(new Vector3(3, 0, 0.5f), parent.Transform.TransformPoint(Vector3.UnitZ));
        Near(new Vector3(3, 0, 0.5f), child.Transform.Position);
    }

    // Each way of turning, on a transform whose matrix is up to date and which does not move.
    public static TheoryData<string, Action<Transform>> Turns => new()
    {
        { "local rotation", t => t.LocalRotation = Rotations.Euler(0, 90, 0) },
        { "world rotation", t => t.Rotation = Rotations.Euler(0, 90, 0) },
        { "local euler angles", t => t.LocalEulerAngles = new Vector3(0, 90, 0) },
        { "rotate", t => t.Rotate(new Vector3(0, 90, 0)) },
    };

    /// <summary>
    /// The parent starts unturned, so setting a quarter turn and adding one through Rotate must end
    /// alike.
    /// </summary>
    [Theory]
    [MemberData(nameof(Turns))]
    public void A_turn_in_place_turns_the_drawn_matrix_and_carries_the_children(string way, Action<Transform> turn)
    {
        var parent = SceneObject.Create("parent", new Vector3(3, 0, 0));
        var child = new SceneObject("child", parent.Transform);
        child.Transform.LocalPosition = Vector3.UnitZ;
        _ = parent.Transform.LocalToWorld;
        _ = child.Transform.LocalToWorld;

        turn(parent.Transform);

        // Turned a quarter to the right about its place, its forward point (and the child there) lands at x 4.
        var ahead = new Vector3(4, 0, 0);
        Assert.True(Vector3.Distance(ahead, parent.Transform.TransformPoint(Vector3.UnitZ)) < 1e-4f, $"{way}: its matrix");
        Assert.True(Vector3.Distance(ahead, child.Transform.Position) < 1e-4f, $"{way}: the child");
    }

    [Fact]
    public void A_child_s_world_rotation_set_under_a_turned_parent_is_the_rotation_it_reads_back()
    {
        var parent = new SceneObject("parent");
        parent.Transform.Rotation = Rotations.Euler(0, 90, 0);
        var child = new SceneObject("child", parent.Transform);
        var wanted = Rotations.Euler(90, 0, 0);

        child.Transform.Rotation = wanted;

        Assert.Equal(0, Rotations.Angle(wanted, child.Transform.Rotation), 2);
        // Pitched forward in the world: its up points along world z whatever the parent's yaw.
        Near(Vector3.UnitZ, child.Transform.Up);
        // Read from the matrix as well as from Up, so that the two are seen to agree.
        // TransformNormal leaves the position out.
        Near(Vector3.UnitZ, Vector3.TransformNormal(Vector3.UnitY, child.Transform.LocalToWorld));
        // World is parent times local, so local is the parent's inverse times world, with the
        // inverse on the left; the other order gives a different turn.
        Assert.Equal(0, Rotations.Angle(Quaternion.Inverse(parent.Transform.Rotation) * wanted, child.Transform.LocalRotation), 2);
    }
}
