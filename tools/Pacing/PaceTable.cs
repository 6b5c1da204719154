/*
 * Turns finished runs into a Markdown table and a closing summary line. Format regroups the wins
 * of all runs by level, then reduces each group to one row, with Percentile working on lists
 * sorted beforehand. Footer counts failures and stuck warnings, which the rows leave out.
 */
using System.Globalization;

namespace SoapWorkshop.Pacing;

/// <summary>The runs per level, as a table in the README's form: minutes of play at three percentiles, purchases and gaps.</summary>
public static class PaceTable
{
    public static string Format(IReadOnlyList<BotRun> runs)
    {
        var rows = new List<string>
        {
            "| level | runs | minutes p10 | p50 | p90 | purchases | median gap | largest gap |",
            "|---|---|---|---|---|---|---|---|",
        };
        // A failed run has no levels and so adds nothing here; a row's run count is the runs that
        // won that level. The seed travels along so the largest gap can name its run.
        var won = runs.SelectMany(r => r.Levels.Select(l => (r.Seed, Pace: l))).ToLookup(x => x.Pace.Level);
        foreach (var level in won.OrderBy(g => g.Key))
        {
            var minutes = level.Select(x => x.Pace.Minutes).Order().ToList();
            var gaps = level.SelectMany(x => x.Pace.Gaps()).Order().ToList();
            // Max throws on an empty sequence of doubles, so a run without purchases counts as 0
            // in this comparison.
            var largest = level.MaxBy(x => x.Pace.Gaps().DefaultIfEmpty().Max());
            var purchases = level.Select(x => x.Pace.Purchases.Count).Distinct().Order().ToList();
            // Counts of 5, 7 and 7 print as "5-7"; a count shared by all runs prints alone.
            var counts = purchases.Count == 1 ? Invariant($"{purchases[0]}") : Invariant($"{purchases[0]}-{purchases[^1]}");
            rows.Add(Invariant($"| {level.Key} | {minutes.Count} | {Percentile(minutes, 0.1):0.0} | {Percentile(minutes, 0.5):0.0} | {Percentile(minutes, 0.9):0.0} | {counts} | {Percentile(gaps, 0.5):0.0} | {largest.Pace.Gaps().Max():0.0} (seed {largest.Seed}) |"));
        }
        return string.Join(Environment.NewLine, rows);
    }

    public static string Footer(IReadOnlyList<BotRun> runs, PacingOptions options, TimeSpan wall) =>
        Invariant($"{runs.Count} seeds from {options.FirstSeed}, {options.Seconds} s of play each, {options.Jobs} at once: {wall.TotalSeconds:0} s; stuck warnings {runs.Sum(r => r.StuckWarnings)}; failed runs {runs.Count(r => r.Failure is not null)}. ") +
        "Minutes of each level from the previous win (level 1: from the start, the tutorial included); gaps in minutes from the level's start to its first purchase and between purchases.";

    /// <summary>Between the two nearest ranks of a sorted list, as spreadsheets count it.</summary>
    public static double Percentile(IReadOnlyList<double> sorted, double p)
    {
        // The list must be ascending and not empty. For 1, 2, 3, 4 and p 0.9 the rank is 2.7,
        // giving 3 + (4 - 3) * 0.7 = 3.7. The cap on above keeps p = 1 or a single value inside
        // the list.
        var rank = p * (sorted.Count - 1);
        var below = (int)Math.Floor(rank);
        var above = Math.Min(below + 1, sorted.Count - 1);
        return sorted[below] + (sorted[above] - sorted[below]) * (rank - below);
    }

    /// <summary>
    /// Taking a FormattableString delays the formatting until the culture is given, so decimals
    /// keep their point on any machine.
    /// </summary>
    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
