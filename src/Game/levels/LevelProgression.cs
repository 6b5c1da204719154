namespace SoapWorkshop.Game;

/// <summary>What changes from level to level: the pads' save names carry the level, and prices rise with it.</summary>
public static class LevelProgression
{
    // What prices approach at far levels, as a multiple of the level-1 price.
    private const decimal FarLevelFactor = 1.5m;

    /// <summary>A pad's key in the save for this level, so every level starts with its zones closed.</summary>
    public static string SaveName(int level, string pad) => $"L{level} {pad}";

    /// <summary>
    /// The level-1 price × (1.5 − 0.5 / level), to the nearest multiple of 10: 1, 1.25, 1.33, … 1.45 at level 10,
    /// levelling off at 1.5. Every level starts with its zones closed and a sale pays the same at every level, so
    /// a level takes about as long as its prices: they rise a little each level instead of compounding into hours
    /// of grinding. In decimal, so a midpoint such as 145 rounds up exactly, never down by a binary error.
    /// Prices stop at the largest such int: a price that wrapped negative would open every pad, the back door too,
    /// for free.
    /// </summary>
    public static int Price(int levelOnePrice, int level)
    {
        const int largest = int.MaxValue / 10;
        var factor = FarLevelFactor - (FarLevelFactor - 1) / Math.Max(1, level);
        var tens = Math.Round(levelOnePrice * factor / 10, MidpointRounding.AwayFromZero);
        return (int)Math.Min(tens, largest) * 10;
    }
}
