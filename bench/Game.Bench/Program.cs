using SoapWorkshop.Engine;
using SoapWorkshop.Game.Bench;

// Plain benchmark harness: `dotnet run -c Release --project bench/Game.Bench -- [name ...]`, all when none given.
var benchmarks = new Dictionary<string, Action>
{
    ["save"] = SaveBench.Run,
    ["workshop"] = WorkshopBench.Run,
};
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
