/*
 * Walks a fully built player with the dynamic joystick and checks its velocity, facing, physics
 * state and animation. The constructor sets the frame step before building the rig and runs one
 * frame, so each test begins with a player that is standing still. Most tests call Drag, count
 * frames as movement steps, and then read the rig. Screen x drives world x and screen y drives
 * world z.
 */
using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.Player;

/// <summary>One physics step per frame (0.02 s), so each frame is one movement step.</summary>
public sealed class PlayerControllerTests : PlayerTest
{
    private const float Step = 0.02f;
    private readonly PlayerRig rig;

    public PlayerControllerTests()
    {
        Clock.FrameStep = Step;
        rig = new PlayerRig(Vector3.Zero);
        Frame();
    }

    /// <summary>
    /// Drops the height, so that angles are measured on the ground plane.
    /// </summary>
    private static Vector3 Flat(Vector3 v) => v with { Y = 0 };

    /// <summary>Presses and drags past the rim towards (x, y); the first walking step comes with the next frame.</summary>
    private void Drag(float x, float y)
    {
        // The target lies at least 300 pixels from the press, beyond the 100 pixel radius, so the
        // deflection is 1. The dynamic centre ends up one radius behind the finger.
        Press(500, 300);
        Frame();
        MoveTo(500 + x * 300, 300 + y * 300);
        Frame();
    }

    /// <summary>
    /// Each step covers a tenth of the gap to a full speed of 5, so after n steps the speed is 5 *
    /// (1 - 0.9^n): 0.5, then 0.95, then about 3.257.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f)]
    [InlineData(2, 0.95f)]
    [InlineData(10, 3.2565f)]
    public void Speed_blends_towards_full_speed_from_a_standing_start(int steps, float speed)
    {
        Drag(1, 0);
        Frames(steps);
        Assert.Equal(speed, rig.Body.Velocity.X, 3);
        Assert.Equal(0, rig.Body.Velocity.Z, 5);
        Assert.True(rig.Controller.IsMoving);
    }

    [Fact]
    public void Facing_turns_a_tenth_of_the_way_per_step_towards_the_walk()
    {
        Drag(0, -1);
        Frame();
        var expected = Rotations.Nlerp(Quaternion.Identity, Rotations.LookRotation(-Vector3.UnitZ, Vector3.UnitY), 0.1f);
        Assert.True(Rotations.Angle(expected, rig.Model.LocalRotation) < 0.01f);
        Frames(60);
        Assert.True(Vectors.Angle(-Vector3.UnitZ, rig.Model.Forward) < 1);
    }

    [Fact]
    public void Releasing_stops_dead_in_the_next_step_turns_kinematic_and_narrows_the_capsule()
    {
        Drag(1, 1);
        Frames(20);
        Assert.Equal(PlayerRig.ColliderRadius, rig.Capsule.Radius);
        Assert.False(rig.Body.IsKinematic);
        // A full diagonal deflection gives 0.7071 on each axis. The animator receives the
        // joystick's direction and not the velocity, which is several times larger by now.
        Assert.Equal(0.7071f, rig.Animator.GetFloat("SpeedX"), 3);
        Assert.Equal(0.7071f, rig.Animator.GetFloat("SpeedZ"), 3);
        Assert.False(rig.Animator.GetBool("IsMoving")); // the movement writes speeds only

        Finger.Release();
        Frame();
        // Taken after the frame that reports the release. The stop comes in the step after it, and
        // the position must not change from here on.
        var releasedAt = rig.Position;
        Frame();
        Assert.Equal(Vector3.Zero, rig.Body.Velocity);
        Assert.False(rig.Controller.IsMoving);
        Assert.True(rig.Body.IsKinematic);
        Assert.Equal(PlayerRig.ColliderRadius / 5, rig.Capsule.Radius);
        Assert.Equal(0, rig.Animator.GetFloat("SpeedX"));
        Assert.Equal(0, rig.Animator.GetFloat("SpeedZ"));
        Frames(10);
        Assert.Equal(releasedAt, rig.Position);
    }

    [Fact]
    public void A_hidden_joystick_stops_the_player_while_the_finger_is_held()
    {
        Drag(1, 0);
        Frames(5);
        // The finger stays down, so the stop comes from the joystick's visibility and not from the
        // touch.
        rig.Joystick.Joystick.IngoreVisibility(true);
        Frame();
        Assert.False(rig.Controller.IsMoving);
        Assert.True(PlayerInput.isOnTouch);
    }

    [Fact]
    public void A_finger_resting_on_the_centre_leaves_the_player_standing()
    {
        Press(500, 300);
        Frame();
        // Ten pixels is within the radius, so the dynamic centre stays at 500 and the way back
        // ends exactly on it.
        MoveTo(510, 300);
        Frame();
        MoveTo(500, 300);
        Frame();
        Assert.Equal(Vector3.Zero, rig.Joystick.Joystick.NormalizedMoveDir);
        var stoppedAt = rig.Position;
        Frames(5);
        Assert.False(rig.Controller.IsMoving);
        Assert.Equal(stoppedAt, rig.Position);
    }

    [Fact]
    public void During_the_turn_freeze_neither_velocity_nor_facing_follow_the_joystick_but_release_still_stops()
    {
        Drag(1, 0);
        Frames(30);
        var velocity = rig.Body.Velocity;
        var facing = rig.Model.LocalRotation;

        rig.Controller.TurnAroundAndTemporarelyDisableTurning();
        // From the dragged centre at (700, 300) this is a sharp change of direction. The ten
        // frames last 0.2 s, less than the 0.3 s before turning starts to come back, so velocity
        // and facing must match exactly.
        MoveTo(500, 0);
        Frames(10);
        Assert.Equal(velocity, rig.Body.Velocity);
        Assert.Equal(facing, rig.Model.LocalRotation);

        Finger.Release();
        Frames(2);
        Assert.False(rig.Controller.IsMoving);
    }

    // Gaps of 5 steps fall inside the restore's delay, 20 steps inside its climb.
    [Theory]
    [InlineData(1, 20)]
    [InlineData(3, 5)]
    [InlineData(3, 20)]
    public void The_turning_speed_comes_back_to_its_value_from_before_the_first_freeze(int freezes, int gap)
    {
        Drag(1, 0);
        for (var i = 0; i < freezes; i++)
        {
            // A repeated freeze can begin while the speed is still reduced. If that lower value
            // were taken as the one to restore, the speed would never return to 5.
            rig.Controller.TurnAroundAndTemporarelyDisableTurning();
            Frames(gap);
        }
        Assert.True(rig.Controller.turningSpeed < 5, $"turning speed {rig.Controller.turningSpeed}");
        // 45 steps are 0.9 s, longer than the 0.3 s delay and the 0.5 s climb together.
        Frames(45);
        Assert.Equal(5, rig.Controller.turningSpeed);

        // Turning works again: the walk swings round to the new direction, straight down the screen.
        MoveTo(rig.Joystick.Joystick.Center.X, 0);
        Frames(60);
        Assert.True(Vectors.Angle(-Vector3.UnitZ, Flat(rig.Body.Velocity)) < 2);
    }

    [Fact]
    public void The_turning_speed_climbs_back_with_the_default_ease()
    {
        rig.Controller.TurnAroundAndTemporarelyDisableTurning();

        // The delay of 0.3 s plus half of the 0.5 s climb. An out-quad then stands at 1 - 0.5 *
        // 0.5 = 0.75, which is 3.75 of 5.
        RunFor(0.3 + 0.25);

        // Half-way through the climb an out-quad is three quarters of the way up; a straight climb would be half.
        Assert.InRange(rig.Controller.turningSpeed, 3.5f, 4f);
    }

    [Fact]
    public void Disabling_the_controller_stops_the_player()
    {
        Drag(1, 0);
        Frames(5);
        // No frame runs before the checks, so disabling must stop the body at once and not in a
        // later step.
        rig.Controller.Enabled = false;
        Assert.Equal(Vector3.Zero, rig.Body.Velocity);
        Assert.True(rig.Body.IsKinematic);
    }

    [Fact]
    public void The_animation_walks_while_moving_and_stands_after()
    {
        Drag(0, 1);
        Frames(15);
        Assert.Equal("Walk", rig.Animator.GetCurrentStateName());
        Finger.Release();
        Frames(15);
        Assert.Equal("Idle", rig.Animator.GetCurrentStateName());
    }

    [Fact]
    public void It_registers_with_the_game_manager() => Assert.Same(rig.Controller, GameManager.Instance.PlayerController);
}
