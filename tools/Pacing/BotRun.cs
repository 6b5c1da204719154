using System.Diagnostics;
using System.Globalization;

namespace SoapWorkshop.Pacing;

/// <summary>
/// One headless run of the bot in the built game, in a data folder of its own, read back from its log: the
/// levels it won with their purchases, the warnings it gave for standing stuck, or why the run failed.
/// </summary>
public sealed record BotRun(int Seed, IReadOnlyList<LevelPace> Levels, int StuckWarnings, string? Failure)
{
    private const string Bought = "Bought ", Won = " won at ", Stuck = "[warning] Autoplay made no progress";

    public static async Task<BotRun> Play(int seed, int seconds)
    {
        var folder = Path.Combine(Path.GetTempPath(), "soap-pacing-" + Guid.NewGuid().ToString("N"));
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var arg in (string[])[Path.Combine(AppContext.BaseDirectory, "SoapWorkshop.dll"), "--headless", "--autoplay",
                     "--seed", Text(seed), "--seconds", Text(seconds), "--data-dir", folder])
            start.ArgumentList.Add(arg);
        try
        {
            using var process = Process.Start(start)!;
            // The log lines reach the console too: read both streams, or a full pipe stops the game.
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            await process.WaitForExitAsync();
            if (process.ExitCode != 0) return new(seed, [], 0, $"exit {process.ExitCode}: {(await errors).Trim()}");
            _ = await output;
            return Read(seed, File.ReadAllLines(Path.Combine(folder, "SoapWorkshop.log")));
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The levels won in a log: "Bought NAME for PRICE at T s" lines, each level closed by "Level N won at T s".</summary>
    public static BotRun Read(int seed, IEnumerable<string> log)
    {
        var levels = new List<LevelPace>();
        var purchases = new List<double>();
        var stuck = 0;
        foreach (var line in log)
        {
            if (line.StartsWith(Stuck, StringComparison.Ordinal)) stuck++;
            else if (line.StartsWith(Bought, StringComparison.Ordinal)) purchases.Add(Seconds(line));
            else if (line.StartsWith("Level ", StringComparison.Ordinal) && line.Contains(Won, StringComparison.Ordinal))
            {
                var level = int.Parse(line["Level ".Length..line.IndexOf(Won, StringComparison.Ordinal)], CultureInfo.InvariantCulture);
                levels.Add(new LevelPace(level, levels.Count > 0 ? levels[^1].Won : 0, [.. purchases], Seconds(line)));
                purchases.Clear();
            }
        }
        return new(seed, levels, stuck, null);
    }

    // "… at T s": the next to last word.
    private static double Seconds(string line) => double.Parse(line.Split(' ')[^2], CultureInfo.InvariantCulture);

    private static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);
}
