using System.Diagnostics;
using System.Globalization;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Bench;

/// <summary>
/// The bot plays on for 1,000 sales over as many levels as that takes. Around the 10th and the 1,000th sale:
/// the frame cost, the managed heap and the level's active and inactive scene objects; at every level change
/// the inactive objects before and after; and the warnings and errors logged on the way.
/// </summary>
internal static class SoakBench
{
    private const int Sales = 1000;
    private const int MeasuredFrames = 2400;

    public static void Run()
    {
        using var run = new BotRun();
        var levelChanges = new List<string>();
        var points = new List<string>();
        var costs = new Dictionary<int, double>();
        var warnings = 0;
        var errors = 0;
        var level = 1;
        var lastInactive = 0;
        var wall = Stopwatch.StartNew();
        while (BotRun.Sales < Sales)
        {
            run.Frame();
            foreach (var e in Log.Recent)
            {
                if (e.Level == LogLevel.Warning) warnings++;
                else if (e.Level == LogLevel.Error) errors++;
            }
            Log.ClearRecent();
            var levelNow = SaveSystem.Existing?.Data.actualLevelNumber ?? level;
            if (levelNow != level && GameManager.Instance.PlayerController is not null)
            {
                var (_, inactive) = BotRun.Objects();
                levelChanges.Add(string.Create(CultureInfo.InvariantCulture, $"level {level}->{levelNow}: inactive {lastInactive}->{inactive}"));
                level = levelNow;
            }
            // Counted now and then: a level holds thousands of used items by its end.
            if (GameManager.Instance.PlayerController is not null && Time.FrameCount % 120 == 0) lastInactive = BotRun.Objects().Inactive;
            var sales = BotRun.Sales;
            if ((sales == 10 || sales == Sales - 1) && !costs.ContainsKey(sales))
            {
                var start = Stopwatch.GetTimestamp();
                var simulated = run.Now;
                for (var i = 0; i < MeasuredFrames; i++) run.Frame();
                var perFrame = Stopwatch.GetElapsedTime(start).TotalSeconds / MeasuredFrames;
                costs[sales] = perFrame;
                var heap = GC.GetTotalMemory(forceFullCollection: true);
                var (active, inactive) = BotRun.Objects();
                points.Add(string.Create(CultureInfo.InvariantCulture,
                    $"around sale {sales} (level {level}, {run.Now / 60:0} min): {perFrame * 1e6:0.0} us per frame, heap {heap / 1024.0 / 1024:0.0} MB, {active} active and {inactive} inactive scene objects"));
            }
        }
        foreach (var p in points) Console.WriteLine("soak: " + p);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"soak: frame cost at sale {Sales - 1} / at sale 10 = {costs[Sales - 1] / costs[10]:0.00} (target 1.1 at most)"));
        Console.WriteLine("soak: " + string.Join("; ", levelChanges));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"soak: {Sales} sales in {run.Now / 3600:0.0} h of play ({wall.Elapsed.TotalSeconds:0} s wall); {warnings} warnings ({run.Bot.StuckWarnings} the bot's stuck warnings) and {errors} errors; {GameBoot.Summary()}"));
    }
}
