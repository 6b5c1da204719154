using System.Diagnostics;
using System.Globalization;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Bench;

/// <summary>
/// Machines cycling without pause (a flight in, a wait, a transform, a flight out), half chained through
/// state-passing callbacks and half as routines waiting on tweens: the cost of a frame and what it allocates.
/// </summary>
internal static class MachineBench
{
    private const int Machines = 200;
    private const int FramesPerRound = 3000;

    public static void Run()
    {
        var clock = new SimulatedClock(1.0 / 60);
        EngineLoop.Reset(clock, Path.Combine(Path.GetTempPath(), "soap-bench-" + Environment.ProcessId));
        var chained = new List<MachineCycle>();
        var routines = new List<RoutineMachine>();
        for (var i = 0; i < Machines / 2; i++)
        {
            chained.Add(SceneObject.Create("Machine", new(i, 0, 0)).AddComponent<MachineCycle>());
            routines.Add(SceneObject.Create("Machine", new(i, 0, 4)).AddComponent<RoutineMachine>());
        }
        // Warm up until every pool and list has reached its size.
        EngineLoop.RunFrames(600);

        var best = double.MaxValue;
        long bytes = 0;
        var cyclesBefore = Cycles(chained, routines);
        for (var round = 0; round < 5; round++)
        {
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            EngineLoop.RunFrames(FramesPerRound);
            var wall = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            bytes = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            best = Math.Min(best, wall / FramesPerRound);
        }
        var cycles = Cycles(chained, routines) - cyclesBefore;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"machine: {Machines} machines, {cycles} cycles over {5 * FramesPerRound} frames, {best:0.0} us per frame; {(double)bytes / FramesPerRound:0.##} bytes allocated per frame (target 0)"));
    }

    private static int Cycles(List<MachineCycle> chained, List<RoutineMachine> routines)
    {
        var sum = 0;
        foreach (var m in chained) sum += m.Cycles;
        foreach (var m in routines) sum += m.Cycles;
        return sum;
    }
}
