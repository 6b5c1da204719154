using System.Numerics;
using Raylib_cs;
using SoapWorkshop.Engine;
using EngineColor = SoapWorkshop.Engine.Color;

namespace SoapWorkshop.Desktop.Tests;

/// <summary>
/// Runs the real window host for a few frames on a known scene, writes a screenshot and reads it back:
/// left stays left and near stays near through the change of axes, a mirrored mesh stays right side out, lit meshes,
/// world and screen UI all show.
/// </summary>
public class WindowTests
{
    private const int Width = 640;
    private const int Height = 360;

    [Fact]
    public void The_host_draws_the_scene_and_the_interface_where_they_belong()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Assert.Fail("No display: run the window test under a virtual screen, for example `xvfb-run -a dotnet test`.");
        var shot = Path.Combine(Path.GetTempPath(), $"soap-window-{Guid.NewGuid():N}.png");
        var data = Path.Combine(Path.GetTempPath(), "soap-tests", Guid.NewGuid().ToString("N"));

        var run = DesktopHost.Run(new DesktopOptions { Width = Width, Height = Height, Frames = 12, Screenshot = shot, DataDir = data }, BuildScene);

        Assert.Equal(12, run.Frames);
        Assert.Equal(Width, Screen.Width);
        Assert.IsType<DesktopHaptics>(PlatformServices.Haptics); // the host, not the game, installs the platform
        Assert.True(File.Exists(shot), "the screenshot was not written");
        var image = Raylib.LoadImage(shot);
        try
        {
            Assert.Equal(Width, image.Width);
            Assert.Equal(Height, image.Height);
            // The red box sits left of the camera, the blue one right: a missed mirror would swap them.
            AssertMostly(image, new Vector2(0.22f, 0.55f), c => c.R > 140 && c.G < 90 && c.B < 90, "red box on the left");
            AssertMostly(image, new Vector2(0.78f, 0.55f), c => c.B > 140 && c.R < 90 && c.G < 120, "blue box on the right");
            // Its middle: its own front face, not the yellow box inside, though its scale mirrors it.
            AssertMostly(image, new Vector2(0.7f, 0.5f), c => c.B > 140 && c.R < 90 && c.G < 120, "mirrored blue box right side out");
            // The green floor fills the lower middle, lit (not black, not the flat background).
            AssertMostly(image, new Vector2(0.5f, 0.9f), c => c.G > 100 && c.G > c.R + 30 && c.G > c.B + 30, "green floor below");
            // The yellow panel of a world-space canvas floats above the middle.
            AssertMostly(image, new Vector2(0.5f, 0.28f), c => c.R > 180 && c.G > 160 && c.B < 110, "world-space yellow panel");
            // A white screen-space image sits in the top-left corner, from the bottom-left anchored position.
            AssertMostly(image, new Vector2(0.04f, 0.06f), c => c.R > 235 && c.G > 235 && c.B > 235, "white corner image");
            // An image under a group with alpha 0 leaves the top-right corner to the background.
            AssertMostly(image, new Vector2(0.96f, 0.06f), c => !(c.R > 200 && c.G < 80), "hidden image stays hidden");
        }
        finally
        {
            Raylib.UnloadImage(image);
            File.Delete(shot);
        }
    }

    private static void AssertMostly(Image image, Vector2 at, Func<Raylib_cs.Color, bool> expected, string what)
    {
        var hits = 0;
        var samples = 0;
        var cx = (int)(at.X * image.Width);
        var cy = (int)(at.Y * image.Height);
        Raylib_cs.Color centre = Raylib.GetImageColor(image, cx, cy);
        for (var dy = -4; dy <= 4; dy += 2)
        {
            for (var dx = -4; dx <= 4; dx += 2)
            {
                samples++;
                if (expected(Raylib.GetImageColor(image, cx + dx, cy + dy))) hits++;
            }
        }
        Assert.True(hits * 4 >= samples * 3, $"{what}: only {hits}/{samples} pixels fit around ({cx}, {cy}); the centre is ({centre.R}, {centre.G}, {centre.B})");
    }

    // Camera at the origin looking along +z, boxes at left and right, a floor below, a world panel above.
    private static void BuildScene()
    {
        new SceneObject("Sun").AddComponent<Light>().Transform.Rotation = Rotations.Euler(50, 20, 0);
        var camera = new SceneObject("Camera") { Tag = Engine.Camera.MainCameraTag }.AddComponent(new Engine.Camera { FieldOfView = 60, ClearColor = new EngineColor(0.1f, 0.1f, 0.12f) });
        camera.Transform.Position = new Vector3(0, 1, -6);

        Solid(Meshes.Box(2, 2, 2), new Vector3(-3.2f, 1, 2), new EngineColor(0.9f, 0.1f, 0.1f));
        // Mirrored by a negative scale, with a yellow box inside: drawn inside out, it would show the yellow one.
        Solid(Meshes.Box(2, 2, 2), new Vector3(3.2f, 1, 2), new EngineColor(0.1f, 0.2f, 0.95f)).Transform.LocalScale = new Vector3(-1, 1, 1);
        Solid(Meshes.Box(1.6f, 1.6f, 1.6f), new Vector3(3.2f, 1, 2), new EngineColor(0.95f, 0.9f, 0.1f));
        Solid(Meshes.Plane(40, 40), new Vector3(0, -0.5f, 10), new EngineColor(0.2f, 0.8f, 0.25f));

        var panel = SceneObject.Create("Price", new Vector3(0, 2.4f, 0));
        panel.Transform.LocalScale = new Vector3(0.01f);
        panel.AddComponent(new Canvas { Mode = CanvasMode.WorldSpace }).Rect.SizeDelta = new Vector2(160, 80);
        new SceneObject("Back", panel.Transform).AddComponent(new UiImage { Color = new EngineColor(1, 0.85f, 0.2f) }).Rect.Stretch();

        var hud = new SceneObject("HUD");
        hud.AddComponent(new CanvasScaler { ReferenceResolution = new Vector2(1920, 1080), MatchWidthOrHeight = 1 });
        hud.AddComponent<Canvas>();
        // Bottom-left anchored at (0, 0): placed at the top-left by its anchored position in canvas units.
        var corner = new SceneObject("Corner", hud.Transform).AddComponent(new UiImage { Color = EngineColor.White });
        corner.Rect.SetAnchorAndPivot(Vector2.Zero);
        corner.Rect.AnchoredPosition = new Vector2(0, 1080 - 150);
        corner.Rect.SizeDelta = new Vector2(150, 150);
        var hidden = new SceneObject("Hidden", hud.Transform);
        hidden.AddComponent<UiGroup>().Alpha = 0;
        var red = new SceneObject("Red", hidden.Transform).AddComponent(new UiImage { Color = new EngineColor(1, 0, 0) });
        red.Rect.SetAnchorAndPivot(Vector2.One);
        red.Rect.SizeDelta = new Vector2(150, 150);
    }

    private static SceneObject Solid(Engine.Mesh mesh, Vector3 position, EngineColor color)
    {
        var obj = SceneObject.Create(mesh.Name, position);
        obj.AddComponent<MeshSlot>().Mesh = mesh;
        obj.AddComponent<MeshRenderer>().SharedMaterial = new Engine.Material(mesh.Name, color);
        return obj;
    }
}
