using SoapWorkshop.Bench;
using SoapWorkshop.Engine.Bench;

// `dotnet run -c Release --project bench/Engine.Bench -- [name ...]`, all when none given.
return BenchRunner.Run(args, new Dictionary<string, Action>
{
    ["core"] = CoreBench.Run,
    ["physics"] = PhysicsBench.Run,
    ["tweens"] = TweenBench.Run,
    ["audio"] = AudioBench.Run,
});
