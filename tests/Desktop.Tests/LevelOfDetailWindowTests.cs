/*
 * Opens a real window on a scene with one LodGroup, runs four frames and examines the saved
 * picture. The two models share a place and a size and differ only in colour, so the middle of the
 * picture tells which level was drawn.
 */
using System.Numerics;
using Raylib_cs;
using SoapWorkshop.Engine;
using EngineColor = SoapWorkshop.Engine.Color;

namespace SoapWorkshop.Desktop.Tests;

/// <summary>The host draws only the detail level that a group's height on the screen calls for.</summary>
public class LevelOfDetailWindowTests
{
    [Theory]
    [InlineData(4f, true)]
    [InlineData(20f, false)]
    public void Near_shows_the_detailed_model_and_far_the_plain_one(float distance, bool detailed)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Assert.Fail("No display: run the window test under a virtual screen, for example `xvfb-run -a dotnet test`.");
        var shot = Path.Combine(Path.GetTempPath(), $"soap-lod-{Guid.NewGuid():N}.png");
        var data = Path.Combine(Path.GetTempPath(), "soap-tests", Guid.NewGuid().ToString("N"));

        DesktopHost.Run(new DesktopOptions { Width = 320, Height = 240, Frames = 4, Screenshot = shot, DataDir = data }, () => BuildScene(distance));

        var image = Raylib.LoadImage(shot);
        try
        {
            if (detailed) Region.AssertMostly(image, new Vector2(0.5f, 0.5f), c => c.R > 120 && c.G < 60 && c.B < 60, "the red detailed model");
            else Region.AssertMostly(image, new Vector2(0.5f, 0.5f), c => c.B > 120 && c.R < 60 && c.G < 80, "the blue plain model");
        }
        finally
        {
            Raylib.UnloadImage(image);
            File.Delete(shot);
        }
    }

    // Both models fill the same place; the group says which one is drawn.
    private static void BuildScene(float distance)
    {
        // The camera is left at the origin looking along +Z, so a model at z = distance appears in
        // the middle of the picture.
        new SceneObject("Camera") { Tag = Engine.Camera.MainCameraTag }.AddComponent(new Engine.Camera { FieldOfView = 60, ClearColor = EngineColor.Black });
        var group = SceneObject.Create("Model", new Vector3(0, 0, distance));
        var near = Box(group.Transform, "Model_LOD0", new EngineColor(0.95f, 0.1f, 0.1f));
        var far = Box(group.Transform, "Model_LOD1", new EngineColor(0.1f, 0.2f, 0.95f));
        var lods = group.AddComponent<LodGroup>();
        lods.Size = 2;
        // 2 units tall at 60 degrees: 0.43 of the screen at 4 units away, 0.09 at 20.
        lods.SetLods([new LodLevel(0.3f, [near]), new LodLevel(0, [far])]);
    }

    private static MeshRenderer Box(Engine.Transform parent, string name, EngineColor color)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent<MeshSlot>().Mesh = Meshes.Box(2, 2, 2);
        var renderer = obj.AddComponent<MeshRenderer>();
        // Unlit, as the scene has no light and the test judges the drawn pixels by this colour.
        renderer.SharedMaterial = new Engine.Material(name, color, MaterialShading.Unlit);
        return renderer;
    }
}
