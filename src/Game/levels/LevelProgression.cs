namespace SoapWorkshop.Game;

/// <summary>What changes from level to level: the pads' save names carry the level, and prices rise with it.</summary>
public static class LevelProgression
{
    /// <summary>A pad's key in the save for this level, so every level starts with its zones closed.</summary>
    public static string SaveName(int level, string pad) => $"L{level} {pad}";

    /// <summary>The level-1 price × 1.5 to the power (level − 1), to the nearest multiple of 10.</summary>
    public static int Price(int levelOnePrice, int level) =>
        (int)Math.Round(levelOnePrice * Math.Pow(1.5, Math.Max(0, level - 1)) / 10, MidpointRounding.AwayFromZero) * 10;
}
