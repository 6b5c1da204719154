/*
 * Dresses one worker in a cap, points a camera at it from two offsets and compares the names of
 * the renderers left visible each time. The helper moves the camera first and then lets the LOD
 * groups choose their levels for it, so each list reflects that camera position.
 */
using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.Art;

public sealed class CharacterLodTests : GameTest
{
    [Fact]
    public void The_game_camera_sees_the_light_head_and_cap_and_a_close_camera_the_full_ones()
    {
        var worker = new SceneObject("Worker");
        var rig = CharacterModel.Build(worker.Transform, Color.Red, 1.2f);
        HelperArt.Cap(rig.Head, Color.Blue);
        var camera = new SceneObject("Main") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.FieldOfView = WorkshopLayout.CameraFieldOfView;

        var far = Drawn(camera, WorkshopLayout.CameraOffset);
        Assert.Contains("HeadLight", far);
        Assert.Contains("CapLight", far);
        Assert.DoesNotContain("Head", far);
        Assert.DoesNotContain("Cap", far);

        var near = Drawn(camera, new Vector3(0, 1.6f, 1.8f));
        Assert.Contains("Head", near);
        Assert.Contains("Cap", near);
        Assert.DoesNotContain("HeadLight", near);
        // Only the round parts change: the body is drawn at both.
        Assert.Equal(far.Except(["HeadLight", "CapLight"]), near.Except(["Head", "Cap"]));
    }

    private static List<string> Drawn(Camera camera, Vector3 offset)
    {
        camera.Transform.Position = offset;
        // The camera aims at one fixed point, a unit above the origin, so the two offsets change
        // distance and angle but not the target.
        camera.Transform.Rotation = Rotations.LookRotation(new Vector3(0, 1, 0) - offset, Vector3.UnitY);
        LodGroup.ShowLevelsFor(camera);
        var renderers = new List<MeshRenderer>();
        SceneManager.FindAll(renderers);
        // Sorted names let the two lists be compared in order once the swapped parts are taken
        // out.
        return [.. renderers.Where(r => !r.HiddenByLod).Select(r => r.SceneObject.Name).Order()];
    }
}
