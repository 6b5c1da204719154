namespace SoapWorkshop.Pacing;

/// <summary>One level of one run: when it began (the previous win, or the run's start), its purchases, its win; in seconds of play.</summary>
public sealed record LevelPace(int Level, double Began, IReadOnlyList<double> Purchases, double Won)
{
    public double Minutes => (Won - Began) / 60;

    /// <summary>The waits from the level's start to its first purchase and between purchases, in minutes.</summary>
    public IEnumerable<double> Gaps() => Purchases.Select((at, i) => (at - (i == 0 ? Began : Purchases[i - 1])) / 60);
}
