using System.Numerics;
using Raylib_cs;
using SoapWorkshop.Engine;
using EngineColor = SoapWorkshop.Engine.Color;

namespace SoapWorkshop.Desktop.Tests;

/// <summary>
/// Many copies of a small mesh drawn merged into one mesh look as the same copies drawn as instances: lit and
/// outlined, turned and squashed, mirrored, and one moving every frame.
/// </summary>
public class MergedCopiesWindowTests
{
    private const int Rows = 5, Columns = 8;

    [Fact]
    public void Merged_copies_draw_as_the_same_copies_drawn_one_instance_each()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Assert.Fail("No display: run the window test under a virtual screen, for example `xvfb-run -a dotnet test`.");

        // One material pair for all: the batches are large enough to merge. Two equal pairs, alternating: each
        // batch stays below the size that merges, so every copy is an instance.
        var (merged, mergedStats) = Draw(materialPairs: 1);
        var (instanced, instancedStats) = Draw(materialPairs: 2);
        try
        {
            Assert.Equal(2 * Rows * Columns, mergedStats.Merged);
            Assert.Equal(0, instancedStats.Merged);
            Assert.Equal(instancedStats.Triangles, mergedStats.Triangles);
            // Both show the balls, their dark outlines and the floor colour between them.
            foreach (var image in new[] { merged, instanced })
            {
                Assert.InRange(Share(image, c => c.R > 150 && c.G < 120 && c.B < 120), 0.05, 0.6);
                Assert.InRange(Share(image, c => c.R < 70 && c.G < 70 && c.B < 70), 0.01, 0.5);
            }
            // Placing the corners on the processor may round a little differently from the shader: at most a few edge pixels.
            Assert.InRange(Differing(merged, instanced), 0, merged.Width * merged.Height / 1000);
        }
        finally
        {
            Raylib.UnloadImage(merged);
            Raylib.UnloadImage(instanced);
        }
    }

    private static (Image, FrameStats) Draw(int materialPairs)
    {
        var shot = Path.Combine(Path.GetTempPath(), $"soap-merged-{Guid.NewGuid():N}.png");
        var data = Path.Combine(Path.GetTempPath(), "soap-tests", Guid.NewGuid().ToString("N"));
        FrameStats last = default;
        DesktopHost.Run(new DesktopOptions { Width = 320, Height = 240, Frames = 6, Screenshot = shot, DataDir = data, FrameDone = s => last = s },
            () => BuildScene(materialPairs));
        var image = Raylib.LoadImage(shot);
        File.Delete(shot);
        return (image, last);
    }

    // A grid of small balls facing the camera, the top rows mirrored, every third one turned and squashed, and
    // the first sliding a little each frame (by frames, so both runs end alike).
    private static void BuildScene(int materialPairs)
    {
        new SceneObject("Camera") { Tag = Engine.Camera.MainCameraTag }.AddComponent(new Engine.Camera { FieldOfView = 60, ClearColor = new EngineColor(0.9f, 0.9f, 0.8f) });
        var sun = SceneObject.Create("Sun", Vector3.Zero);
        sun.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.4f, 0.8f, 0);
        sun.AddComponent<Light>();
        var ball = Meshes.Sphere(0.3f, 8, 4);
        var pairs = Enumerable.Range(0, materialPairs).Select(i => new[]
        {
            new Engine.Material($"Red{i}", new EngineColor(0.9f, 0.25f, 0.2f)),
            Outline($"Outline{i}"),
        }).ToArray();
        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                var n = row * Columns + column;
                var copy = SceneObject.Create($"Ball{n}", new Vector3((column - 3.5f) * 0.85f, (row - 2) * 0.85f, 6));
                if (n % 3 == 0)
                {
                    copy.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.5f + n, 0.3f, 0.2f * n);
                    copy.Transform.LocalScale = new Vector3(1.6f, 0.35f, 1);
                }
                // Mirrored copies batch apart from the rest, so there are two batches per material of equal size.
                if (row >= 2 && !(row == 2 && column < 4)) copy.Transform.LocalScale *= new Vector3(-1, 1, 1);
                copy.AddComponent<MeshSlot>().Mesh = ball;
                copy.AddComponent<MeshRenderer>().SharedMaterials = pairs[n % materialPairs];
                if (n == 0) copy.AddComponent<Slide>();
            }
        }
    }

    private static Engine.Material Outline(string name)
    {
        var outline = new Engine.Material(name, new EngineColor(0.2f, 0.15f, 0.17f), MaterialShading.Outline);
        outline.SetFloat(Engine.Material.OutlineWidth, 3);
        return outline;
    }

    private static double Share(Image image, Func<Raylib_cs.Color, bool> fits)
    {
        var hits = 0;
        for (var y = 0; y < image.Height; y++)
            for (var x = 0; x < image.Width; x++)
                if (fits(Raylib.GetImageColor(image, x, y))) hits++;
        return hits / (double)(image.Width * image.Height);
    }

    private static int Differing(Image a, Image b)
    {
        var count = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                var (p, q) = (Raylib.GetImageColor(a, x, y), Raylib.GetImageColor(b, x, y));
                if (Math.Max(Math.Abs(p.R - q.R), Math.Max(Math.Abs(p.G - q.G), Math.Abs(p.B - q.B))) > 12) count++;
            }
        }
        return count;
    }

    private sealed class Slide : Behaviour
    {
        private int frames;

        protected override void EveryFrame() => Transform.Position += new Vector3(0, 0.03f * ++frames, 0);
    }
}
