/*
 * Counts its own frame calls, takes a baseline at frame number warmup and works out the results
 * measured frames later; until then the public figures stay 0.
 */
using System.Diagnostics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Desktop.Bench;

/// <summary>Times the measured frames and counts the managed bytes they allocate.</summary>
internal sealed class FrameProbe(int warmup, int measured) : Behaviour
{
    private readonly Stopwatch watch = new();
    private long bytesAtStart;
    private int collectionsAtStart;
    private int frame;

    public double FramesPerSecond { get; private set; }

    public double BytesPerFrame { get; private set; }

    public int Collections { get; private set; }

    protected override void EveryFrame()
    {
        frame++;
        // With warmup 120 and measured 600 the span runs from frame 120 to frame 720, which is 600
        // whole frames. The first value tested is 1, so warmup must be at least 1.
        if (frame == warmup)
        {
            bytesAtStart = GC.GetAllocatedBytesForCurrentThread();
            collectionsAtStart = GC.CollectionCount(0);
            watch.Restart();
        }
        else if (frame == warmup + measured)
        {
            watch.Stop();
            FramesPerSecond = measured / watch.Elapsed.TotalSeconds;
            BytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - bytesAtStart) / (double)measured;
            Collections = GC.CollectionCount(0) - collectionsAtStart;
        }
    }
}
