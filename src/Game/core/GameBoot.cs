using System.Globalization;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>What a host calls to start the game, and the one-line summary it prints at the end of a run.</summary>
public static class GameBoot
{
    /// <summary>The game's version: a recording plays back only in the version that made it.</summary>
    public static string Version { get; } = typeof(GameBoot).Assembly.GetName().Version!.ToString(3);

    /// <summary>Sets the build list and opens the loader at the end of this frame; the host has installed the platform services.</summary>
    public static void Start()
    {
        SceneManager.SetBuildList(BuildList.Scenes());
        SceneManager.Load(BuildList.Loader);
    }

    /// <summary>
    /// Starts over at level 1 with a fresh record, the progress so far kept as the latest kept copy of the save;
    /// the loader opens at the end of this frame, as at start. A save that cannot be kept aside refuses it.
    /// </summary>
    public static void NewGame()
    {
        if (!SaveSystem.Instance.StartOver())
        {
            Log.Error("New game refused: the game so far could not be kept, so it goes on");
            return;
        }
        CashManager.Instance.TakeFromSave();
        Log.Info("New game: started over at level 1");
        SceneManager.Load(BuildList.Loader);
    }

    /// <summary>
    /// The save's progress (the ledger keeps its cash in step): cash, sales as the completed sell cycles (the
    /// running cycle is number sales + 1), the tutorial phase to resume, the level number; then the unlock pads
    /// opened in the current level and whether a level has been won in this run; "saved=false" last when the run's
    /// progress did not reach the file (a write failed or was refused). It creates no service, so a run
    /// that ended before the save service existed writes no save after its end, and reports what the file holds.
    /// </summary>
    public static string Summary()
    {
        var data = SaveSystem.Existing?.Data ?? SaveSystem.ReadSaved() ?? new SaveData();
        return string.Create(CultureInfo.InvariantCulture,
            $"cash={data.cash} sales={data.sellCycle - 1} tutorialPhase={data.tutorialPhase} zones={WorkshopPads.OpenedCount()} level={data.actualLevelNumber} won={(GameManager.WonThisRun.Value ? "true" : "false")}{(SaveSystem.Existing?.Unsaved == true ? " saved=false" : "")}");
    }
}
