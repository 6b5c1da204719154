/*
 * Checks how a body moves when nothing solid stops it: by its own velocity, by position moves, and
 * by writes to its transform from outside. Each test builds an object, sets a velocity or adds a
 * mover, runs frames of 0.02 s and compares the body's pose with the distance worked out by hand.
 * The last test covers the tie between a body and the colliders on its object.
 */
using System.Numerics;

namespace SoapWorkshop.Engine.Tests.Physics;

public sealed class RigidBodyTests : PhysicsTest
{
    private sealed class ForwardMover : Behaviour
    {
        public RigidBody? Body;

        protected override void EveryPhysicsStep() => Body!.MovePosition(Transform.Position + Vector3.UnitZ * Time.FrameTime * 10);
    }

    [Fact]
    public void A_kinematic_position_move_every_step_moves_exactly_and_passes_through_walls()
    {
        // The wall fills z from 1.75 to 2.25, straight across the car's way to z = 10.
        Place<BoxCollider>("Wall", new Vector3(0, 0, 2), c => c.Size = new Vector3(10, 2, 0.5f));
        var box = Place<BoxCollider>("Car", Vector3.Zero);
        var body = AddBody(box.SceneObject, kinematic: true);
        box.SceneObject.AddComponent(new ForwardMover { Body = body });

        Frames(50);

        // Fifty steps of 0.02 s at 10 units a second make 10, so any step lost to the wall would
        // show here.
        Assert.Equal(10, body.Position.Z, 3);
    }

    [Fact]
    public void A_kinematic_body_keeps_its_velocity_but_is_not_moved_by_it()
    {
        var body = AddBody(Place<SphereCollider>("Player", Vector3.Zero).SceneObject, kinematic: true);
        body.Velocity = new Vector3(3, 0, 0);
        Frames(10);
        Assert.Equal(Vector3.Zero, body.Position);
        // The velocity has to stay readable although ten steps of it left the position untouched.
        Assert.Equal(new Vector3(3, 0, 0), body.Velocity);
    }

    public static TheoryData<Axes, Vector3> Freezes => new()
    {
        { Axes.None, new Vector3(1, 1, 1) },
        { Axes.Y, new Vector3(1, 0, 1) },
        { Axes.X | Axes.Z, new Vector3(0, 1, 0) },
        { Axes.All, Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(Freezes))]
    public void A_dynamic_body_moves_by_its_velocity_along_the_axes_that_are_not_frozen(Axes frozen, Vector3 expected)
    {
        var body = AddBody(Place<SphereCollider>("Ball", Vector3.Zero).SceneObject, frozen: frozen);
        body.Velocity = Vector3.One;
        Frames(50); // one second of steps
        Assert.True((expected - body.Position).Length() < 1e-4f, $"at {body.Position}");
    }

    [Fact]
    public void Angular_velocity_turns_the_body_unless_rotation_is_frozen()
    {
        var spinning = AddBody(new SceneObject("Spinning"));
        var frozen = AddBody(new SceneObject("Frozen"), freezeRotation: true);
        // A quarter turn a second, so the one second below gives 90 degrees.
        spinning.AngularVelocity = frozen.AngularVelocity = new Vector3(0, MathF.PI / 2, 0);
        Frames(50);
        Assert.Equal(90, Rotations.Angle(Quaternion.Identity, spinning.Rotation), 2);
        Assert.Equal(Quaternion.Identity, frozen.Rotation);
    }

    [Fact]
    public void A_body_follows_its_transform_moved_from_outside()
    {
        var obj = new SceneObject("Player");
        var body = AddBody(obj);
        obj.Transform.Position = new Vector3(4, 0, 2);
        Assert.Equal(new Vector3(4, 0, 2), body.Position);
        body.Velocity = new Vector3(1, 0, 0);
        Frames(1);
        // The step starts from the position written from outside: 4 + 1 * 0.02. A body with a
        // stale position of its own would end near 0.02.
        Assert.Equal(4.02f, obj.Transform.Position.X, 4);
    }

    [Fact]
    public void A_collider_added_before_its_body_and_a_body_switched_off_leave_colliders_attached_correctly()
    {
        var obj = new SceneObject("Player");
        var capsule = obj.AddComponent<CapsuleCollider>();
        Assert.Null(capsule.AttachedBody);
        var body = AddBody(obj);
        Assert.Same(body, capsule.AttachedBody);
        // Switching the body off or on must update the collider's link at once, as no frame runs
        // between these checks.
        body.Enabled = false;
        Assert.Null(capsule.AttachedBody);
        body.Enabled = true;
        Assert.Same(body, capsule.AttachedBody);
    }
}
