using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>Level switches for the level's buttons: next level, restart, back to the first scene.</summary>
public sealed class SceneManagement : Behaviour
{
    /// <summary>Level data: finishing a level opens scene 0 (the loader) instead of the next level.</summary>
    public bool returnToMainMenuAfterLevelFinished = true;
    /// <summary>Level data: where the level sequence starts again after the last scene.</summary>
    public int cycleFromSceneIndex = 1;

    private int lastLevelIndex;

    protected override void BeforeFirstFrame() => lastLevelIndex = SaveSystem.Instance.Data.lastLevelIndex;

    public void GoToNextLevel() => FinishLevel();

    public void GoToNextLevelRevarded() => FinishLevel();

    public void StartPlay() => SceneManager.Load(lastLevelIndex);

    public void RestartScene()
    {
        Time.Scale = 1;
        SceneManager.Load(lastLevelIndex);
    }

    public void nextLevelIntCallback() => SceneManager.Load(0);

    private void FinishLevel()
    {
        var next = SceneManager.ActiveBuildIndex + 1;
        if (next > SceneManager.SceneCount - 1) next = cycleFromSceneIndex;
        SettingsStore.SetInt("CurLevel", next);
        var data = SaveSystem.Instance.Data;
        data.lastLevelIndex = next;
        // At the last number the level is played again under it, so its zones are closed as a new level's are.
        if (data.actualLevelNumber == SaveData.CounterLimit) ForgetPads(data);
        data.actualLevelNumber = SaveData.Counted(data.actualLevelNumber + 1L);
        SaveSystem.Instance.SaveInPlay();
        Time.Scale = 1;
        SceneManager.Load(returnToMainMenuAfterLevelFinished ? 0 : next);
    }

    private static void ForgetPads(SaveData data)
    {
        var prefix = LevelProgression.SaveName(data.actualLevelNumber, "");
        foreach (var key in data.paidForPoints.Keys.Where(k => k.StartsWith(prefix, StringComparison.Ordinal)).ToList()) data.paidForPoints.Remove(key);
    }
}
