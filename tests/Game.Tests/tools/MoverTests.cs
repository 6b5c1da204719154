/*
 * Builds one movement component per test on a scene object, lets the inherited frame helpers
 * advance the game clock, and checks where the object ends up. Positions that add up over many
 * frames are compared with a tolerance, the follower's exactly. Rotation, target, switch and
 * joystick reference are set before the first frame runs, because the component acts on what it
 * finds there.
 */
using System.Numerics;
using SoapWorkshop.Engine;
using SoapWorkshop.Game.Tests.Player;

namespace SoapWorkshop.Game.Tests.Tools;

public class MoverTests : PlayerTest
{
    [Fact]
    public void Move_transform_drifts_a_tenth_of_a_unit_a_second_along_its_own_axes()
    {
        var mover = Add<MoveTransform>();
        mover.Transform.Rotation = Rotations.Euler(new Vector3(0, 90, 0));
        RunFor(1);
        // Turned to face east: forward is +x, right is -z.
        Assert.Equal(new Vector3(0.1f, 0, -0.1f), mover.Transform.Position, new ApproxVector(0.01f));
    }

    [Fact]
    public void The_follower_keeps_its_first_offset()
    {
        var target = new SceneObject("Target");
        var follower = Add<SimpleCameraFollow>("Follower");
        follower.target = target.Transform;
        follower.Transform.Position = new Vector3(0, 5, -5);
        // The follower takes its offset of (0, 5, -5) in this frame, while the target is still at
        // the origin; moving the target then gives (3, 0, 1) + (0, 5, -5) = (3, 5, -4).
        Frame();
        target.Transform.Position = new Vector3(3, 0, 1);
        Frame();
        Assert.Equal(new Vector3(3, 5, -4), follower.Transform.Position);
    }

    [Theory]
    [InlineData(true, 10f)]
    [InlineData(false, 0f)]
    public void Forward_movement_goes_along_world_forward_only_while_moving(bool move, float distance)
    {
        var obj = new SceneObject("Mover");
        // Turned east, so movement along the object's own forward would show in x; a result in z
        // proves that the world axis is used.
        obj.Transform.Rotation = Rotations.Euler(new Vector3(0, 90, 0));
        obj.AddComponent<RigidBody>().IsKinematic = true;
        var mover = obj.AddComponent<SimpleForwardMovement>();
        mover.move = move;
        RunFor(1);
        Assert.Equal(new Vector3(0, 0, distance), obj.Transform.Position, new ApproxVector(0.25f));
    }

    [Fact]
    public void A_cube_follows_the_joystick_s_direction_and_deflection()
    {
        AddPlayerInput();
        var rig = new JoystickRig(new JoystickStatic());
        rig.Joystick.EnableJoystickInput(true);
        var cube = Add<CubeControllerFixedJoystick>("Cube");
        cube.joystick = rig.View;
        Press(500, 300);
        Frame();
        MoveTo(501, 300);
        Frame();
        // Half way to the rim, straight up the screen: world forward at half speed.
        MoveTo(500, 350);
        Frame();
        Assert.Equal(Vector3.UnitZ, cube.MoveDirection, new ApproxVector(1e-4f));
        // Read only after the drag frames, so that movement during them does not count towards the
        // 5 units.
        var start = cube.Transform.Position;
        RunFor(1);
        Assert.Equal(start + new Vector3(0, 0, 5), cube.Transform.Position, new ApproxVector(0.2f));
    }
}
