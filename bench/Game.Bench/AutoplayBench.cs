using System.Diagnostics;
using System.Globalization;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Bench;

/// <summary>
/// A 30-minute game played by the bot from a fresh data folder: simulated seconds per wall second, managed bytes
/// per steady frame (frames of play that start no level), the slowest frame, and when level 1 was won.
/// </summary>
internal static class AutoplayBench
{
    private const double GameSeconds = 1800;

    public static void Run()
    {
        using var run = new BotRun();
        var frameBytes = new List<long>();
        var slowest = 0.0;
        var wonAt = double.NaN;
        var level = 0;
        var start = Stopwatch.GetTimestamp();
        while (run.Now < GameSeconds)
        {
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var t = Stopwatch.GetTimestamp();
            run.Frame();
            var wall = Stopwatch.GetElapsedTime(t).TotalSeconds;
            var levelNow = SaveSystem.Existing?.Data.actualLevelNumber ?? 0;
            // A level opening builds a scene; those frames are not steady play.
            if (levelNow == level && run.Now > 5) frameBytes.Add(GC.GetAllocatedBytesForCurrentThread() - bytes);
            level = levelNow;
            if (run.Now > 5) slowest = Math.Max(slowest, wall);
            if (double.IsNaN(wonAt) && GameManager.WonThisRun.Value) wonAt = run.Now;
        }
        var total = Stopwatch.GetElapsedTime(start).TotalSeconds;
        frameBytes.Sort();
        var allocating = frameBytes.Count(b => b > 0);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"autoplay: {GameSeconds / total:0} simulated seconds per wall second over {GameSeconds:0} s; median {frameBytes[frameBytes.Count / 2]} bytes per steady frame (target 0), {allocating} of {frameBytes.Count} frames allocated, {frameBytes.Sum() / (double)frameBytes.Count:0.#} on average; slowest frame {slowest * 1000:0.0} ms"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"autoplay: level 1 won at {wonAt / 60:0.0} min of play; {HostSummary()}; stuck warnings {run.Bot.StuckWarnings}"));
    }

    private static string HostSummary() => GameBoot.Summary();
}
