using System.Numerics;
using Raylib_cs;
using SoapWorkshop.Engine;
using EngineColor = SoapWorkshop.Engine.Color;

namespace SoapWorkshop.Desktop.Tests;

/// <summary>See-through copies that follow one another far to near, of one mesh and material, draw as one draw and look as drawn one by one.</summary>
public class SeeThroughWindowTests
{
    [Fact]
    public void A_row_of_glass_panes_draws_in_one_draw_as_it_looks_drawn_pane_by_pane()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Assert.Fail("No display: run the window test under a virtual screen, for example `xvfb-run -a dotnet test`.");

        // One glass for all: the panes join one draw. Two equal glasses, alternating: no two neighbours share one.
        var (together, togetherStats) = Draw(glasses: 1);
        var (apart, apartStats) = Draw(glasses: 2);
        try
        {
            Assert.Equal(apartStats.Draws - (Panes - 1), togetherStats.Draws);
            // The panes, each turned and at its own depth, tint the background where they overlap and not beyond.
            Assert.NotEqual(Raylib.GetImageColor(apart, apart.Width / 2, apart.Height / 2), Raylib.GetImageColor(apart, 2, 2));
            Assert.Equal(0, Differing(together, apart));
        }
        finally
        {
            Raylib.UnloadImage(together);
            Raylib.UnloadImage(apart);
        }
    }

    private const int Panes = 6;

    private static (Image, FrameStats) Draw(int glasses)
    {
        var shot = Path.Combine(Path.GetTempPath(), $"soap-glass-{Guid.NewGuid():N}.png");
        var data = Path.Combine(Path.GetTempPath(), "soap-tests", Guid.NewGuid().ToString("N"));
        FrameStats last = default;
        DesktopHost.Run(new DesktopOptions { Width = 320, Height = 240, Frames = 4, Screenshot = shot, DataDir = data, FrameDone = s => last = s },
            () => BuildScene(glasses));
        var image = Raylib.LoadImage(shot);
        File.Delete(shot);
        return (image, last);
    }

    // Panes one behind another, each shifted and turned, so they overlap in part and each shows where it stands.
    private static void BuildScene(int glasses)
    {
        new SceneObject("Camera") { Tag = Engine.Camera.MainCameraTag }.AddComponent(new Engine.Camera { FieldOfView = 60, ClearColor = new EngineColor(0.9f, 0.9f, 0.8f) });
        var pane = Meshes.Box(1.6f, 1.2f, 0.05f);
        var glass = Enumerable.Range(0, glasses).Select(i => new Engine.Material($"Glass{i}", new EngineColor(0.2f, 0.4f, 0.9f, 0.35f), MaterialShading.Unlit)).ToArray();
        for (var i = 0; i < Panes; i++)
        {
            var copy = SceneObject.Create($"Pane{i}", new Vector3((i - 2.5f) * 0.45f, (i % 2 - 0.5f) * 0.5f, 5 + i * 0.6f));
            copy.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.25f * i, 0, 0.1f * i);
            copy.AddComponent<MeshSlot>().Mesh = pane;
            copy.AddComponent<MeshRenderer>().SharedMaterial = glass[i % glasses];
        }
    }

    private static int Differing(Image a, Image b)
    {
        var count = 0;
        for (var y = 0; y < a.Height; y++)
            for (var x = 0; x < a.Width; x++)
                if (!Raylib.GetImageColor(a, x, y).Equals(Raylib.GetImageColor(b, x, y))) count++;
        return count;
    }
}
