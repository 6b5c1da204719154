/*
 * Checks the camera's mapping between world points and screen pixels in both directions, on a 1280
 * x 720 screen, with the camera ten units back and looking along +z.
 */
using System.Numerics;

namespace SoapWorkshop.Engine.Tests.Rendering;

public class CameraTests : EngineTest
{
    [Fact]
    public void World_points_project_to_pixels_from_the_bottom_left_and_back()
    {
        Screen.Width = 1280;
        Screen.Height = 720;
        var camera = new SceneObject("Cam").AddComponent<Camera>();
        camera.FieldOfView = 90;
        camera.Transform.Position = new Vector3(0, 0, -10);

        // The third part is the point's distance ahead of the camera.
        Assert.Equal(new Vector3(640, 360, 10), camera.WorldToScreenPoint(Vector3.Zero), new ApproxVector(1e-3f));
        // At 90 degrees the top edge of the view is as high as the point is far away.
        Assert.Equal(720, camera.WorldToScreenPoint(new Vector3(0, 10, 0)).Y, 2);
        Assert.True(camera.WorldToScreenPoint(new Vector3(5, 0, 0)).X > 640);

        var (origin, direction) = camera.ScreenPointToRay(new Vector2(640, 720));
        Assert.Equal(camera.Transform.Position, origin);
        // Half of 90 degrees is 45, so the ray through the top edge rises as fast as it goes
        // forward.
        Assert.Equal(Vector3.Normalize(new Vector3(0, 1, 1)), direction, new ApproxVector(1e-4f));
    }
}
