/*
 * Checks which virtual camera the rig treats as live and how it moves the main camera to that
 * view. The constructor puts camera and rig on one object, Virtual adds virtual cameras aimed at
 * the shared target, and Frames steps the engine 1/60 s at a time so the rig can act. The first
 * live camera is taken without a blend, so the blend tests run one frame before they add a second.
 */
using System.Numerics;

namespace SoapWorkshop.Engine.Tests.CameraRig;

public class CameraRigTests : EngineTest
{
    private readonly SceneObject target = new("Player");
    private readonly Engine.CameraRig rig;
    private readonly Camera camera;

    public CameraRigTests()
    {
        var main = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera = main.AddComponent<Camera>();
        rig = main.AddComponent<Engine.CameraRig>();
    }

    /// <summary>
    /// The target stays at the origin unless a test moves it, so in the blend tests the offset is
    /// also the position the camera should reach.
    /// </summary>
    private VirtualCamera Virtual(string name, int priority, Vector3 offset, float fov = 60)
    {
        var v = new SceneObject(name).AddComponent<VirtualCamera>();
        v.Priority = priority;
        v.Follow = target.Transform;
        v.LookAt = target.Transform;
        v.FollowOffset = offset;
        v.FieldOfView = fov;
        return v;
    }

    [Fact]
    public void The_first_live_camera_is_shown_at_once_following_and_looking_at_its_target()
    {
        target.Transform.Position = new Vector3(2, 0, 3);
        Virtual("Third person", 10, new Vector3(0, 12, -9), fov: 50);
        Frames(1);
        Assert.Equal(new Vector3(2, 12, -6), camera.Transform.Position, new ApproxVector(1e-4f));
        Assert.Equal(Vector3.Normalize(new Vector3(0, -12, 9)), camera.Transform.Forward, new ApproxVector(1e-4f));
        Assert.Equal(50, camera.FieldOfView);

        target.Transform.Position = new Vector3(4, 0, 3);
        Frames(1);
        Assert.Equal(new Vector3(4, 12, -6), camera.Transform.Position, new ApproxVector(1e-4f));
    }

    [Fact]
    public void With_damping_the_camera_snaps_on_its_first_frame_and_then_eases_after_its_target()
    {
        target.Transform.Position = new Vector3(2, 0, 3);
        Virtual("Third person", 10, new Vector3(0, 12, -9)).FollowDamping = 0.5f;
        Frames(1);
        Assert.Equal(new Vector3(2, 12, -6), camera.Transform.Position, new ApproxVector(1e-4f));

        // The gap is 2 units and dt / damping is (1/60) / 0.5 = 1/30, so the next frame takes X
        // from 2 to about 2.066.
        target.Transform.Position = new Vector3(4, 0, 3);
        Frames(1);
        // One frame closes 1 - e^(-dt / damping) of the gap.
        Assert.Equal(2 + 2 * (1 - MathF.Exp(-1 / 30f)), camera.Transform.Position.X, 3);
        // Three seconds are six damping times, which leaves about 0.005 of the gap, inside the
        // looser tolerance of 0.01.
        Frames(180);
        Assert.Equal(new Vector3(4, 12, -6), camera.Transform.Position, new ApproxVector(0.01f));
    }

    [Fact]
    public void Highest_priority_wins_and_ties_go_to_the_one_raised_last()
    {
        var a = Virtual("A", 100, Vector3.UnitY);
        var b = Virtual("B", 100, Vector3.UnitX);
        var c = Virtual("C", 1, Vector3.UnitZ);
        Assert.Same(b, Engine.CameraRig.ChooseLive());
        // Setting the value it already has counts as a raise, which puts A ahead of B in the tie.
        a.Priority = 100;
        Assert.Same(a, Engine.CameraRig.ChooseLive());
        a.Priority = 1;
        b.Priority = 1;
        // All equal now; lowering is no raise, so A, raised after B and C went live, stays in front.
        Assert.Same(a, Engine.CameraRig.ChooseLive());
        c.Priority = 1;
        Assert.Same(c, Engine.CameraRig.ChooseLive());
        c.Enabled = false;
        b.Enabled = false;
        Assert.Same(a, Engine.CameraRig.ChooseLive());
    }

    [Fact]
    public void A_new_live_camera_is_blended_to_with_an_ease_in_out_over_two_seconds_of_game_time()
    {
        var from = Virtual("From", 10, new Vector3(0, 0, -10), fov: 40);
        Frames(1);
        var to = Virtual("To", 20, new Vector3(10, 0, -10), fov: 80);
        // This frame already counts towards the blend, so the 14 below make 15 of 120 (t = 0.125)
        // and 45 more make 60 (t = 0.5).
        Frames(1);
        Assert.Same(to, rig.LiveCamera);
        Assert.True(rig.IsBlending);

        Frames(14); // 0.25 s: an ease-in-out starts slowly (3t^2 - 2t^3 of t = 0.125)
        Assert.Equal(0.04297f, rig.BlendWeight, 4);

        Frames(45); // halfway
        Assert.Equal(0.5f, rig.BlendWeight, 3);
        Assert.Equal(5, camera.Transform.Position.X, 2);
        Assert.Equal(60, camera.FieldOfView, 1);

        Time.Scale = 0;
        Frames(30);
        Assert.Equal(0.5f, rig.BlendWeight, 3);
        Time.Scale = 1;
        // The 30 frames at scale 0 added nothing, so these reach 119 of 120 and the next frame
        // ends the blend.
        Frames(59);
        Assert.True(rig.IsBlending);
        Frames(1);
        Assert.False(rig.IsBlending);
        Assert.Equal(10, camera.Transform.Position.X, 4);
        Assert.Equal(80, camera.FieldOfView);
        _ = from;
    }

    [Fact]
    public void A_blend_time_of_zero_cuts()
    {
        rig.BlendTime = 0;
        Virtual("From", 10, new Vector3(0, 0, -10));
        // Makes From live first; without this frame To would be the first camera, shown at once
        // whatever the blend time.
        Frames(1);
        Virtual("To", 20, new Vector3(10, 0, -10));
        Frames(1);
        Assert.False(rig.IsBlending);
        Assert.Equal(10, camera.Transform.Position.X, 4);
    }

    [Fact]
    public void A_blend_cut_short_continues_from_the_view_as_it_was()
    {
        var a = Virtual("A", 10, new Vector3(0, 0, -10));
        Frames(1);
        Virtual("B", 20, new Vector3(10, 0, -10));
        Frames(61);
        var midway = camera.Transform.Position;
        a.Priority = 30;
        // The blend to A starts from the midway view, X about 5.12, at almost zero weight, so X
        // hardly moves; starting from B's own position would jump to about 10.
        Frames(1);
        Assert.True(rig.IsBlending);
        Assert.Equal(midway.X, camera.Transform.Position.X, 1);
        Frames(120);
        Assert.Equal(0, camera.Transform.Position.X, 4);
    }
}
