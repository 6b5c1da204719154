using SoapWorkshop.Engine;

namespace SoapWorkshop.Bench;

/// <summary>Runs the named benchmarks given on the command line, or all of them when none is named.</summary>
internal static class BenchRunner
{
    public static int Run(string[] args, IReadOnlyDictionary<string, Action> benchmarks)
    {
        Log.ToConsole = false;
        var names = args.Length > 0 ? args : benchmarks.Keys.ToArray();
        foreach (var name in names)
        {
            if (!benchmarks.TryGetValue(name, out var run))
            {
                Console.Error.WriteLine($"unknown benchmark {name}; known: {string.Join(", ", benchmarks.Keys)}");
                return 2;
            }
            run();
        }
        return 0;
    }
}
