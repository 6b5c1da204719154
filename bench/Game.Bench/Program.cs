using SoapWorkshop.Bench;
using SoapWorkshop.Game.Bench;

// `dotnet run -c Release --project bench/Game.Bench -- [name ...]`, all when none given.
return BenchRunner.Run(args, new Dictionary<string, Action>
{
    ["save"] = SaveBench.Run,
    ["workshop"] = WorkshopBench.Run,
    ["machine"] = MachineBench.Run,
    ["items"] = ItemsBench.Run,
    ["sales"] = SalesBench.Run,
    ["helpers"] = HelpersBench.Run,
    ["autoplay"] = AutoplayBench.Run,
    ["soak"] = SoakBench.Run,
});
