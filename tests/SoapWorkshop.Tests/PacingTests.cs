namespace SoapWorkshop.Tests;

/// <summary>Levels stay worth playing: prices rise gently enough that the bot keeps winning one level after another.</summary>
public sealed class PacingTests
{
    [Fact]
    public void Six_hours_of_the_bot_s_play_from_a_fresh_folder_win_at_least_ten_levels()
    {
        using var run = new ExecutableRun(["--headless", "--autoplay", "--seed", "7", "--seconds", "21600"]);

        Assert.Equal(0, run.Exit(600));
        var summary = run.Output.Trim().Split('\n')[^1];
        var level = int.Parse(summary.Split(' ').Single(f => f.StartsWith("level=", StringComparison.Ordinal))["level=".Length..],
            System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(level > 10 && summary.EndsWith("won=true", StringComparison.Ordinal), summary);
        Assert.Equal(Enumerable.Range(1, level - 1).Select(n => $"Level {n} won"),
            File.ReadAllLines(Path.Combine(run.DataFolder, HostBoot.LogName)).Where(l => l.EndsWith(" won", StringComparison.Ordinal)));
    }
}
