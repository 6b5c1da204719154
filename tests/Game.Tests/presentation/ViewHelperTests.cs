/*
 * Covers helpers that turn, size or smooth what the player sees: Billboard, LookAt,
 * OutlineNormilizer and FrameInterpolation. The first three run on lone objects, and the last is
 * checked in the real soap level. Billboards and outlines react as frames run, so a frame follows
 * each change of camera or screen, while LookAt is called directly. Directions are compared with a
 * small tolerance, as they are read back from rotations.
 */
using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.presentation;

public class ViewHelperTests : GameTest
{
    [Fact]
    public void A_billboard_turns_its_forward_axis_to_the_main_camera_after_the_frame_updates()
    {
        var camera = new SceneObject("Main") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        new SceneObject("Controller").AddComponent(new CameraController { camera = camera });
        camera.Transform.Position = new Vector3(0, 10, -10);
        var label = Add<Billboard>("Label");
        label.Transform.Position = new Vector3(0, 0, 0);
        Frame();
        // The label stands at the origin, so the camera's position, normalised, is the expected
        // direction.
        Assert.Equal(Vector3.Normalize(new Vector3(0, 10, -10)), label.Transform.Forward, new ApproxVector(1e-4f));

        camera.Transform.Position = new Vector3(5, 0, 0);
        Frame();
        Assert.Equal(Vector3.UnitX, label.Transform.Forward, new ApproxVector(1e-4f));
        Assert.Equal(Vector3.UnitY, label.Transform.Up, new ApproxVector(1e-4f));
    }

    [Fact]
    public void Look_at_points_the_up_axis_at_the_target_or_away_and_copes_with_no_direction()
    {
        var target = new SceneObject("Target");
        target.Transform.Position = new Vector3(4, 0, 0);
        var look = Add<LookAt>("Arrow");
        look.target = target.Transform;

        look.SetRotation();
        Assert.Equal(Vector3.UnitX, look.Transform.Up, new ApproxVector(1e-4f));
        // The arrow's up axis takes the direction to the target, and its forward axis takes the
        // target's own up, here Y since the target is not turned.
        Assert.Equal(Vector3.UnitY, look.Transform.Forward, new ApproxVector(1e-4f));

        look.reverse = true;
        look.SetRotation();
        Assert.Equal(-Vector3.UnitX, look.Transform.Up, new ApproxVector(1e-4f));

        // With the target on the spot the up direction is zero: the look rotation still faces the target's up.
        target.Transform.Position = Vector3.Zero;
        look.SetRotation();
        Assert.Equal(Vector3.UnitY, look.Transform.Forward, new ApproxVector(1e-4f));
    }

    [Fact]
    public void Outline_widths_follow_the_screen_from_their_made_width_without_compounding()
    {
        var material = new Material("Outline", Color.Black, MaterialShading.Outline);
        material.SetFloat(Material.OutlineWidth, 2);
        // Each call adds another component over the one shared material, as a repeated level load
        // would.
        OutlineNormilizer Normalizer()
        {
            var n = Add<OutlineNormilizer>("Outlines");
            n.materials.Add(material);
            n.referenceResolution = new Vector2(1280, 720);
            return n;
        }

        Screen.Width = 1280;
        Screen.Height = 720;
        Normalizer();
        Frame();
        Assert.Equal(2, material.GetFloat(Material.OutlineWidth));

        Screen.Width = 2560;
        Screen.Height = 1440;
        Frame();
        // Both sides are twice the reference, so the made width of 2 becomes 4.
        Assert.Equal(4, material.GetFloat(Material.OutlineWidth));

        // A second normalizer sharing the material (another level load) sets the same width again.
        Normalizer();
        Frames(2);
        // The material already held 4 when the second normalizer came; taking that as the base
        // would have given 8.
        Assert.Equal(4, material.GetFloat(Material.OutlineWidth));

        Screen.Width = 1920;
        Screen.Height = 720;
        Frame();
        // The sides are now 1.5 and 1 times the reference. Their mean is 1.25, and 2 times 1.25 is
        // 2.5.
        Assert.Equal(2.5f, material.GetFloat(Material.OutlineWidth));
    }

    [Fact]
    public void The_player_is_drawn_between_its_physics_steps_and_buyers_are_not()
    {
        SceneManager.SetBuildList(new SceneBuilder(SoapWorkshopLevel.Name, SoapWorkshopLevel.Plan.Build));
        SceneManager.Load(0);
        Frames(3);
        var player = GameManager.Instance.PlayerController!;
        Assert.True(player.TryGetComponent<FrameInterpolation>(out var interpolation));
        Assert.NotNull(player.GetComponent<InterpolatedTransformUpdater>());
        // Live is read through its count and index into a list that the collection checks can
        // take.
        var live = Enumerable.Range(0, FrameInterpolation.Live.Count).Select(i => FrameInterpolation.Live[i]).ToList();
        Assert.Contains(interpolation, live);
        // Besides the player only carried items (laid out in steps); buyers and bills, moved by tweens, have none.
        Assert.All(live, f => Assert.True(f == interpolation || f.GetComponent<ItemToCarry>() is not null, f.Name));
        var buyers = new List<Buyer>();
        SceneManager.FindAll(buyers);
        // Needed before the check below, because Assert.All passes on an empty list.
        Assert.NotEmpty(buyers);
        Assert.All(buyers, b => Assert.Null(b.GetComponent<FrameInterpolation>()));
    }
}
