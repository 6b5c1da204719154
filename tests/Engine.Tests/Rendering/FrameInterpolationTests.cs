/*
 * Checks that an object moved in physics steps is drawn at a blend of its last two recorded step
 * poses, while the simulation keeps its own pose. RecordStepPose stores a pose, BlendAt mixes the
 * last two by a fraction, and the static calls ShowBlended and ShowStepped put the drawn pose into
 * the transform and take it out again. The later tests run whole frames with StepMover, which
 * moves the object one unit a step.
 */
using System.Numerics;

namespace SoapWorkshop.Engine.Tests.Rendering;

public class FrameInterpolationTests : EngineTest
{
    private readonly SceneObject body = new("Body");
    private readonly FrameInterpolation interpolation;

    public FrameInterpolationTests() => interpolation = body.AddComponent<FrameInterpolation>();

    private void Step(Vector3 position)
    {
        body.Transform.LocalPosition = position;
        interpolation.RecordStepPose();
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 1f)]
    [InlineData(1f, 2f)]
    public void The_drawn_pose_blends_the_last_two_step_poses(float fraction, float x)
    {
        // The third pose back must have no effect: the blend runs from 0 to 2, which gives 1 at a
        // half.
        Step(new Vector3(-5, 0, 0));
        Step(Vector3.Zero);
        Step(new Vector3(2, 0, 0));
        Assert.Equal(new Vector3(x, 0, 0), interpolation.BlendAt(fraction).Position, new ApproxVector(1e-5f));
    }

    [Fact]
    public void After_a_teleport_and_on_the_first_record_the_object_is_drawn_where_it_is()
    {
        Step(new Vector3(3, 0, 0));
        // With one pose recorded there is nothing to blend from, so even fraction 0 gives that
        // pose.
        Assert.Equal(new Vector3(3, 0, 0), interpolation.BlendAt(0).Position);

        Step(new Vector3(4, 0, 0));
        body.Transform.LocalPosition = new Vector3(-8, 0, 1);
        interpolation.Teleport();
        Assert.Equal(new Vector3(-8, 0, 1), interpolation.BlendAt(0).Position);
        // Both ends of the blend are now the new place, so no fraction draws the object on its way
        // from x = 4.
        Assert.Equal(new Vector3(-8, 0, 1), interpolation.BlendAt(1).Position);
    }

    [Fact]
    public void The_host_draws_the_blend_by_the_frame_fraction_and_gets_the_simulated_pose_back()
    {
        // 60 frames a second against 50 steps: after the first frame, 1/60 s of debt is 5/6 of a step.
        body.AddComponent<StepMover>();
        Frames(4);
        var simulated = body.Transform.Position;
        var fraction = Time.PhysicsStepFraction;
        // By the same sum four frames make 3 1/3 steps, a fraction near 1/3. At 0 or 1 the blend
        // would just equal a recorded pose and prove little.
        Assert.InRange(fraction, 0.01f, 0.99f);
        var expected = interpolation.BlendAt(fraction).Position;
        Assert.Equal(expected, FrameInterpolation.DrawnPosition(body.Transform), new ApproxVector(1e-5f));

        FrameInterpolation.ShowBlended();
        Assert.Equal(expected, body.Transform.Position, new ApproxVector(1e-5f));
        FrameInterpolation.ShowStepped();
        // Compared exactly: the stepped pose must come back as it was, or drawing would slowly
        // shift the simulation.
        Assert.Equal(simulated, body.Transform.Position);
    }

    [Fact]
    public void An_object_moved_outside_the_steps_is_drawn_where_it_is_and_blends_again_from_there()
    {
        body.AddComponent<StepMover>();
        Frames(4);
        // A tween or a jump moves it in the frame: no blend back towards the old steps.
        body.Transform.Position = new Vector3(-20, 0, 0);
        FrameInterpolation.ShowBlended();
        Assert.Equal(new Vector3(-20, 0, 0), body.Transform.Position);
        // Ends the drawn state before more frames run, so that the steps go on from the stepped
        // pose.
        FrameInterpolation.ShowStepped();

        // Then only the steps move it again: drawn between -20 and where the steps took it.
        Frames(3);
        var drawnAt = interpolation.BlendAt(Time.PhysicsStepFraction).Position;
        FrameInterpolation.ShowBlended();
        Assert.Equal(drawnAt, body.Transform.Position, new ApproxVector(1e-5f));
        FrameInterpolation.ShowStepped();
    }

    [Fact]
    public void A_camera_following_it_follows_where_it_is_drawn_so_the_view_moves_as_smoothly()
    {
        body.AddComponent<StepMover>();
        var main = new SceneObject("Main");
        main.AddComponent<Camera>();
        main.AddComponent<Engine.CameraRig>();
        var view = new SceneObject("Follow").AddComponent<VirtualCamera>();
        view.Follow = body.Transform;
        view.FollowOffset = new Vector3(0, 10, -10);
        // A frame is 5/6 of a step, so seven frames pass through different fractions and end at 5
        // 5/6 steps, between two poses.
        for (var i = 0; i < 7; i++)
        {
            Frames(1);
            Assert.Equal(FrameInterpolation.DrawnPosition(body.Transform) + view.FollowOffset, main.Transform.Position, new ApproxVector(1e-4f));
        }
        // Shows that the drawn and the stepped positions differ here; without that, the checks in
        // the loop could pass for a camera following the wrong one.
        Assert.NotEqual(body.Transform.Position + view.FollowOffset, main.Transform.Position);
    }

    private sealed class StepMover : Behaviour
    {
        protected override void EveryPhysicsStep()
        {
            // Recorded before the move, so the stored pose is the one this step starts from.
            GetComponent<FrameInterpolation>()!.RecordStepPose();
            Transform.Position += Vector3.UnitX;
        }
    }
}
