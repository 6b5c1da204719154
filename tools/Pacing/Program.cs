/*
 * Plays one bot run per seed, several at once, then prints the table and footer to standard
 * output. Progress and errors go to standard error, so redirected output holds only the report.
 */
using System.Diagnostics;
using SoapWorkshop.Pacing;

// `dotnet run -c Release --project tools/Pacing -- [--seeds N] [--seconds S] [--jobs J]`
var options = PacingOptions.Parse(args, out var error);
if (options is null)
{
    Console.Error.WriteLine($"pacing: {error}");
    Console.Error.WriteLine(PacingOptions.Usage);
    return 2;
}
var clock = Stopwatch.StartNew();
var runs = new BotRun[options.Seeds];
await Parallel.ForEachAsync(Enumerable.Range(0, options.Seeds), new ParallelOptions { MaxDegreeOfParallelism = options.Jobs }, async (i, _) =>
{
    // Each task writes only its own slot, so no lock is needed and results stay in seed order.
    runs[i] = await BotRun.Play(options.FirstSeed + i, options.Seconds);
    Console.Error.WriteLine(runs[i].Failure is { } failed ? $"seed {runs[i].Seed}: {failed}" : $"seed {runs[i].Seed}: levels won {runs[i].Levels.Count}");
});
var wall = clock.Elapsed;

Console.WriteLine(PaceTable.Format(runs));
Console.WriteLine();
Console.WriteLine(PaceTable.Footer(runs, options, wall));
return Array.Exists(runs, r => r.Failure is not null) ? 1 : 0;
