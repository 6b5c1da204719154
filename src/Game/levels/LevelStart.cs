using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>A fresh save at the opening of a level: what a player who has just reached it keeps, but no cash.</summary>
public static class LevelStart
{
    /// <summary>The highest level a run may start at: winning it must not wrap the level number.</summary>
    public const int Highest = int.MaxValue - 1;

    /// <summary>Level <paramref name="level"/> in the workshop the cycle gives it, every pad closed; past level 1 the tutorial is done.</summary>
    public static SaveData Opening(int level) => new()
    {
        actualLevelNumber = level,
        lastLevelIndex = BuildList.IndexOfLevel(level),
        isTutorialCompleted = level > 1,
        tutorialPhase = level > 1 ? Tutorial.LastPhase : 1,
    };

    /// <summary>Writes the opening of <paramref name="level"/> as the save at <paramref name="savePath"/>, in one step.</summary>
    public static void Write(string savePath, int level) => RegularFile.Replace(savePath, file => SaveFileWriter.Write(file, Opening(level)));
}
