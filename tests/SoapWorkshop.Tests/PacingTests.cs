using System.Globalization;

namespace SoapWorkshop.Tests;

/// <summary>Levels stay worth playing: something to buy every few minutes, and the bot keeps winning one level after another.</summary>
public sealed class PacingTests
{
    [Fact]
    public void Six_hours_of_the_bot_s_play_from_a_fresh_folder_win_at_least_ten_levels_each_with_a_purchase_every_few_minutes()
    {
        using var run = new ExecutableRun(["--headless", "--autoplay", "--seed", "7", "--seconds", "21600"]);

        Assert.Equal(0, run.Exit(600));
        var summary = run.Output.Trim().Split('\n')[^1];
        var level = int.Parse(summary.Split(' ').Single(f => f.StartsWith("level=", StringComparison.Ordinal))["level=".Length..], CultureInfo.InvariantCulture);
        Assert.True(level > 10 && summary.EndsWith("won=true", StringComparison.Ordinal), summary);

        // Each won level: its pads bought, the back door last, then its win, at seconds that never go back.
        var lines = File.ReadAllLines(Path.Combine(run.DataFolder, HostBoot.LogName))
            .Where(l => l.StartsWith("Bought ", StringComparison.Ordinal) || l.Contains(" won at ", StringComparison.Ordinal)).ToList();
        var at = lines.Select(l => int.Parse(l.Split(' ')[^2], CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(at.Order(), at);
        var won = lines.Select((l, i) => (l, i)).Where(x => x.l.Contains(" won at ", StringComparison.Ordinal)).Select(x => x.i).ToList();
        Assert.Equal(Enumerable.Range(1, level - 1).Select(n => $"Level {n} won at {at[won[n - 1]]} s"), won.Select(i => lines[i]));
        // Through level 10: 8 to 12 purchases a level, the back door last, no gap from the level's start (the win
        // before it) longer than 3 minutes and the median gap at most 2.5.
        for (var n = 0; n < 10; n++)
        {
            var from = n == 0 ? 0 : won[n - 1] + 1;
            var bought = lines[from..won[n]];
            Assert.InRange(bought.Count, 8, 12);
            Assert.StartsWith("Bought Back door for ", bought[^1], StringComparison.Ordinal);
            var times = at[from..won[n]].Prepend(n == 0 ? 0 : at[won[n - 1]]).ToList();
            var gaps = times.Zip(times.Skip(1), (a, b) => b - a).Order().ToList();
            Assert.True(gaps[^1] <= 180, $"level {n + 1}: a gap of {gaps[^1]} s");
            var median = gaps.Count % 2 == 1 ? gaps[gaps.Count / 2] : (gaps[gaps.Count / 2 - 1] + gaps[gaps.Count / 2]) / 2.0;
            Assert.True(median <= 150, $"level {n + 1}: a median gap of {median} s");
        }
    }
}
