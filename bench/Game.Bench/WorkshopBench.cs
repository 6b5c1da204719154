using System.Diagnostics;
using System.Globalization;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Bench;

/// <summary>
/// The real workshop level on the simulated clock with the square-walking finger: how many simulated seconds
/// one wall second runs, and the managed bytes a steady frame allocates (target: none).
/// </summary>
internal static class WorkshopBench
{
    private const int FramesPerRound = 6000;

    public static void Run()
    {
        var folder = Path.Combine(Path.GetTempPath(), "soap-bench-" + Environment.ProcessId);
        var clock = new SimulatedClock();
        EngineLoop.Reset(clock, folder);
        PlatformInstall.UseDesktop();
        GameBoot.Start();
        TouchInput.Source = new WalkSquareTouches();
        // The loader, the level opening and the game's own 120 fps target, then a steady walk.
        for (var i = 0; i < 1200; i++) Frame(clock);
        // Three wall seconds more, so the runtime has recompiled the hot code (it does so after a while on the
        // wall clock) and the figure is the steady frame, not the first compilation's.
        var warm = Stopwatch.StartNew();
        while (warm.Elapsed.TotalSeconds < 3) Frame(clock);

        var best = double.MaxValue;
        long bytes = 0;
        for (var round = 0; round < 5; round++)
        {
            var simulatedBefore = clock.Now;
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            for (var i = 0; i < FramesPerRound; i++) Frame(clock);
            var wall = Stopwatch.GetElapsedTime(start).TotalSeconds;
            bytes = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            best = Math.Min(best, wall / (clock.Now - simulatedBefore));
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"workshop: {1 / best:0} simulated seconds per wall second ({best * 1e6 * Time.UnscaledFrameTime:0.0} us per {Time.UnscaledFrameTime * 1000:0.00} ms frame); {(double)bytes / FramesPerRound:0.##} bytes allocated per frame (target 0)"));
        Directory.Delete(folder, recursive: true);
    }

    private static void Frame(SimulatedClock clock)
    {
        clock.FrameStep = 1.0 / (Time.TargetFrameRate > 0 ? Time.TargetFrameRate : 60);
        EngineLoop.RunFrame();
    }
}
