namespace SoapWorkshop.Game;

/// <summary>Copies of the progress record for the file, and whether the live record still matches one.</summary>
internal static class SaveRecord
{
    /// <summary>The record as it stands, apart from the live one, which play goes on changing; with <paramref name="cash"/> as its cash.</summary>
    public static SaveData Copy(SaveData data, int cash) => new()
    {
        appVersion = data.appVersion,
        cash = cash,
        playerItems = data.playerItems,
        playerItemsUnderStack = data.playerItemsUnderStack,
        newGame = data.newGame,
        actualLevelNumber = data.actualLevelNumber,
        lastLevelIndex = data.lastLevelIndex,
        isTutorialCompleted = data.isTutorialCompleted,
        tutorialPhase = data.tutorialPhase,
        hadTutorialForTrashCan = data.hadTutorialForTrashCan,
        sellCycle = data.sellCycle,
        paidForPoints = new Dictionary<string, int>(data.paidForPoints, StringComparer.Ordinal),
    };

    /// <summary>Whether <paramref name="file"/> holds what <paramref name="data"/> would be written as, with <paramref name="cash"/>. Checked every frame, so it allocates nothing.</summary>
    public static bool Matches(SaveData file, SaveData data, int cash)
    {
        if (file.cash != cash || file.newGame != data.newGame || file.actualLevelNumber != data.actualLevelNumber
            || file.lastLevelIndex != data.lastLevelIndex || file.isTutorialCompleted != data.isTutorialCompleted
            || file.tutorialPhase != data.tutorialPhase || file.hadTutorialForTrashCan != data.hadTutorialForTrashCan
            || file.sellCycle != data.sellCycle || file.paidForPoints.Count != data.paidForPoints.Count) return false;
        foreach (var (name, paid) in data.paidForPoints)
            if (!file.paidForPoints.TryGetValue(name, out var written) || written != paid) return false;
        return true;
    }
}
