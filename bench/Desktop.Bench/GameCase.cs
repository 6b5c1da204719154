using System.Diagnostics;
using System.Globalization;
using SoapWorkshop.Engine;
using SoapWorkshop.Game;

namespace SoapWorkshop.Desktop.Bench;

/// <summary>
/// The real game in the window, uncapped, from a fresh data folder: <c>opening</c> is the workshop as a new
/// player first sees it, <c>late</c> the same workshop in its late game (<see cref="LateWorkshop"/>).
/// </summary>
internal static class GameCase
{
    // The late case's bills fly in one per physics step, about four seconds at 50 steps a second. The warm-up
    // lasts long enough in game time too (15 s), so the first spawns and first batches lie behind it at any frame rate.
    private const int SetUpFrames = 30, WarmupFrames = 600;
    private const double WarmupSeconds = 15;

    public static string Run(string name, bool multisample, int measured, string? screenshot = null)
    {
        var late = name == "late";
        var folder = Path.Combine(Path.GetTempPath(), $"soap-desktop-bench-{Environment.ProcessId}");
        var times = new FrameTimes(measured);
        var sinceOpen = -1;
        double firstFrame = 0, firstWorkshopFrame = 0, openedAt = 0;
        DesktopHost.Run(new DesktopOptions
        {
            Width = 1280,
            Height = 720,
            Multisample = multisample,
            DataDir = folder,
            Seed = 1,
            Screenshot = screenshot,
            FrameDone = stats =>
            {
                // The game asks for 120 frames a second; the measure wants them as fast as they come.
                Time.TargetFrameRate = 0;
                if (firstFrame == 0) firstFrame = SinceStart();
                if (sinceOpen < 0 && SceneManager.ActiveBuildIndex != BuildList.Workshop) return;
                if (sinceOpen < 0)
                {
                    firstWorkshopFrame = SinceStart();
                    openedAt = Time.UnscaledGameTime;
                }
                sinceOpen++;
                if (late && sinceOpen == 1) LateWorkshop.BuyZones();
                if (late && sinceOpen == SetUpFrames) LateWorkshop.FillColumns();
                if (sinceOpen < WarmupFrames || Time.UnscaledGameTime - openedAt < WarmupSeconds) return;
                times.Frame(stats);
                if (times.Done) Application.Quit();
            },
        }, GameBoot.Start);
        Directory.Delete(folder, recursive: true);
        return times.Line(name, multisample ? "4x" : "off") + string.Create(CultureInfo.InvariantCulture,
            $" first-frame-ms={firstFrame:0} workshop-ms={firstWorkshopFrame:0}");
    }

    // From the process's start to a frame shown, as the player waits for it.
    private static double SinceStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
}
