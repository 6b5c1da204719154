using SoapWorkshop.Engine;
using SoapWorkshop.Engine.Bench;

// Plain benchmark harness: `dotnet run -c Release --project bench/Engine.Bench -- [name ...]`, all when none given.
var benchmarks = new Dictionary<string, Action>
{
    ["core"] = CoreBench.Run,
    ["physics"] = PhysicsBench.Run,
    ["tweens"] = TweenBench.Run,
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
