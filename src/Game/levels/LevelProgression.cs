namespace SoapWorkshop.Game;

/// <summary>What changes from level to level: the pads' save names carry the level, and prices rise with it.</summary>
public static class LevelProgression
{
    // What prices approach at far levels, as a multiple of the level-1 price.
    private const decimal FarLevelFactor = 1.1m;

    /// <summary>A pad's key in the save for this level, so every level starts with its zones closed.</summary>
    public static string SaveName(int level, string pad) => $"L{level} {pad}";

    /// <summary>
    /// The level-1 price × (1.1 − 0.1 / level), to the nearest multiple of 10: 1, 1.05, 1.07, … 1.09 at level 10,
    /// levelling off at 1.1. Every level starts with its zones and upgrades closed and a sale pays the same at every
    /// level, so each purchase is about as many minutes of sales at every level: prices rise a little instead of
    /// stretching the gaps between purchases. In decimal, so a midpoint such as 145 rounds up exactly, never down by
    /// a binary error. Prices stop at the largest such int: a price that wrapped negative would open every pad, the
    /// back door too, for free.
    /// </summary>
    public static int Price(int levelOnePrice, int level)
    {
        const int largest = int.MaxValue / 10;
        var factor = FarLevelFactor - (FarLevelFactor - 1) / Math.Max(1, level);
        var tens = Math.Round(levelOnePrice * factor / 10, MidpointRounding.AwayFromZero);
        return (int)Math.Min(tens, largest) * 10;
    }
}
