using System.Globalization;

namespace SoapWorkshop.Tests;

/// <summary>Levels stay worth playing: prices rise gently enough that the bot keeps winning one level after another.</summary>
public sealed class PacingTests
{
    [Fact]
    public void Six_hours_of_the_bot_s_play_from_a_fresh_folder_win_at_least_ten_levels_each_logged_purchase_by_purchase()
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
        for (var n = 0; n < won.Count; n++)
        {
            var bought = lines[(n == 0 ? 0 : won[n - 1] + 1)..won[n]].Select(l => l[..l.IndexOf(" for ", StringComparison.Ordinal)]);
            Assert.Equal(["Bought Storeroom", "Bought Helpers", "Bought Back door"], bought);
        }
    }
}
