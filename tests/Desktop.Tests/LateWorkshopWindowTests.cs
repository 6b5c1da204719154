using System.Numerics;
using Raylib_cs;
using SoapWorkshop.Desktop.Bench;
using SoapWorkshop.Engine;
using SoapWorkshop.Game;

namespace SoapWorkshop.Desktop.Tests;

/// <summary>The real workshop in its late game, drawn by the window host: the full pile of bills and the queued buyers show where they stand.</summary>
public class LateWorkshopWindowTests
{
    [Fact]
    public void The_late_workshop_shows_its_pile_of_bills_and_its_buyers()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Assert.Fail("No display: run the window test under a virtual screen, for example `xvfb-run -a dotnet test`.");
        var shot = Path.Combine(Path.GetTempPath(), $"soap-late-{Guid.NewGuid():N}.png");
        var data = Path.Combine(Path.GetTempPath(), "soap-tests", Guid.NewGuid().ToString("N"));
        var sinceOpen = -1;
        var settled = 0;
        Vector2 pile = default, buyer = default;
        FrameStats drawn = default;

        DesktopHost.Run(new DesktopOptions
        {
            DataDir = data,
            Screenshot = shot,
            Seconds = 30,
            FrameDone = stats =>
            {
                if (sinceOpen < 0 && SceneManager.ActiveBuildIndex != BuildList.Workshop) return;
                if (++sinceOpen == 1) LateWorkshop.BuyZones();
                if (sinceOpen == 10) LateWorkshop.FillColumns();
                var stack = SceneManager.FindFirst<CashStack>()!;
                if (sinceOpen < 10 || stack.BillsToCome > 0 || ++settled < 60) return;
                // Screen points from the top-left, as the image's rows run.
                var camera = Engine.Camera.Main!;
                pile = Top(camera.WorldToScreenPoint(stack.Transform.Position + new Vector3(0, 0.3f, 0)));
                var queue = SceneManager.FindFirst<BuyersQueue>()!;
                buyer = Top(camera.WorldToScreenPoint(queue.CurrentBuyer.Transform.Position + new Vector3(0, 1, 0)));
                drawn = stats;
                Application.Quit();
            },
        }, GameBoot.Start);

        Assert.True(settled >= 60, "the late workshop did not settle within the run");
        // The level's art came as recipes; drawing made it.
        Assert.InRange(ArtCache.MadeBytes, 1_000_000, long.MaxValue);
        Assert.InRange(drawn.Instances, 400, int.MaxValue);
        var image = Raylib.LoadImage(shot);
        try
        {
            // Bills are green with a pale print; the floor round the pile is a light wood.
            Assert.InRange(Share(image, pile, 40, c => c.G > c.R + 40 && c.G > c.B + 20), 0.3, 1);
            // A buyer stands out from the pale pavement outside the window.
            Assert.InRange(Share(image, buyer, 14, c => c.R + c.G + c.B < 560 || c.B > c.R), 0.3, 1);
        }
        finally
        {
            Raylib.UnloadImage(image);
            File.Delete(shot);
        }
    }

    private static Vector2 Top(Vector3 screen) => new(screen.X, Screen.Height - screen.Y);

    /// <summary>The share of pixels in a square of <paramref name="half"/> pixels round <paramref name="at"/> that fit.</summary>
    private static double Share(Image image, Vector2 at, int half, Func<Raylib_cs.Color, bool> fits)
    {
        int hits = 0, samples = 0;
        for (var y = (int)at.Y - half; y <= at.Y + half; y += 2)
        {
            for (var x = (int)at.X - half; x <= at.X + half; x += 2)
            {
                if (x < 0 || y < 0 || x >= image.Width || y >= image.Height) continue;
                samples++;
                if (fits(Raylib.GetImageColor(image, x, y))) hits++;
            }
        }
        return samples == 0 ? 0 : (double)hits / samples;
    }
}
