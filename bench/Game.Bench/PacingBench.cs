using System.Globalization;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Bench;

/// <summary>
/// How long each level takes the bot, as `--headless --autoplay --seed 7` plays it from a fresh data folder:
/// minutes of play from a level's opening to the next one's, with its workshop, over six hours.
/// </summary>
internal static class PacingBench
{
    private const double GameSeconds = 6 * 3600;

    public static void Run()
    {
        using var run = new BotRun(seed: 7);
        var levels = new List<string>();
        var level = 1;
        var scene = "";
        var since = 0.0;
        while (run.Now < GameSeconds)
        {
            run.Frame();
            if (SceneManager.ActiveBuildIndex != BuildList.Loader) scene = SceneManager.ActiveScene.Name;
            var now = SaveSystem.Existing?.Data.actualLevelNumber ?? level;
            if (now == level) continue;
            levels.Add(string.Create(CultureInfo.InvariantCulture, $"{level} {scene} {(run.Now - since) / 60:0.0}"));
            (level, since) = (now, run.Now);
        }
        Console.WriteLine("pacing: minutes of play by level: " + string.Join("; ", levels));
    }
}
