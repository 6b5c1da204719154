using System.Diagnostics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Engine.Bench;

/// <summary>Times frames after a warm-up and counts the managed bytes they allocate.</summary>
internal static class Measure
{
    public static (double MicrosecondsPerFrame, double BytesPerFrame) Frames(int warmup, int frames)
    {
        EngineLoop.RunFrames(warmup);
        var best = double.MaxValue;
        long bytes = 0;
        // Best of five rounds: the machine is shared, and the minimum is the least disturbed figure.
        for (var round = 0; round < 5; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            EngineLoop.RunFrames(frames);
            var elapsed = Stopwatch.GetElapsedTime(start);
            bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            best = Math.Min(best, elapsed.TotalMicroseconds / frames);
        }
        return (best, (double)bytes / frames);
    }
}
