using System.Diagnostics;
using System.Globalization;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Desktop.Bench;

/// <summary>Times each measured frame (from the end of one to the end of the next) and counts the bytes they allocate.</summary>
internal sealed class FrameTimes(int measured)
{
    private readonly double[] milliseconds = new double[measured];
    private readonly bool[] marked = new bool[measured];
    private long last, bytesAtStart;
    private int count = -1;
    private FrameStats stats;
    // The last frame's counts per drawing category, copied: the draw list reuses its own next frame.
    private readonly CategoryCount[] byCategory = new CategoryCount[64];

    public bool Done => count == milliseconds.Length;

    /// <summary>Frames timed so far.</summary>
    public int Count => Math.Max(count, 0);

    /// <summary>Sets the next two frames apart in the line (they hold work started now), so their worst shows beside the others'.</summary>
    public void Mark()
    {
        for (var i = Count; i < Math.Min(Count + 2, marked.Length); i++) marked[i] = true;
    }

    /// <summary>Called after each frame once warm; the first call only starts the clock.</summary>
    public void Frame(FrameStats drawn)
    {
        var now = Stopwatch.GetTimestamp();
        if (count < 0) bytesAtStart = GC.GetAllocatedBytesForCurrentThread();
        else if (!Done) milliseconds[count] = Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
        if (Done) return;
        last = now;
        if (++count == milliseconds.Length) BytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - bytesAtStart) / (double)count;
        stats = drawn;
        drawn.ByCategory.Span.CopyTo(byCategory);
    }

    public double BytesPerFrame { get; private set; }

    private string Spread(bool ofMarked)
    {
        var sorted = milliseconds.Where((_, i) => marked[i] == ofMarked).Order().ToArray();
        return string.Create(CultureInfo.InvariantCulture, $"median-ms={sorted[sorted.Length / 2]:0.00} {(ofMarked ? "marked" : "unmarked")}-max-ms={sorted[^1]:0.00}");
    }

    public double MeanMilliseconds => milliseconds.Average();

    /// <summary>
    /// The last frame's triangles and draws (<c>triangles/draws</c>) per kind of thing: each drawing category the
    /// game named, the sprites and particles with the markers, and what is in no category as <c>other</c>.
    /// </summary>
    public string Budget(string name, string multisample)
    {
        var line = new System.Text.StringBuilder(string.Create(CultureInfo.InvariantCulture, $"budget {name,-9} multisample={multisample,-9}"));
        var billboards = stats.Sprites + stats.Particles;
        foreach (var category in DrawCategory.All)
        {
            var (triangles, draws) = (byCategory[category.Index].Triangles, byCategory[category.Index].Draws);
            var label = category.Name;
            if (label == "markers")
            {
                (label, triangles) = ("markers+particles", triangles + 2L * billboards);
                draws += (stats.Sprites > 0 ? 1 : 0) + (stats.Particles > 0 ? 1 : 0);
            }
            line.Append(CultureInfo.InvariantCulture, $" {label}={triangles}/{draws}");
        }
        line.Append(CultureInfo.InvariantCulture, $" other={byCategory[0].Triangles}/{byCategory[0].Draws}");
        return line.ToString();
    }

    public string Line(string name, string multisample)
    {
        var sorted = milliseconds.Order().ToArray();
        var mean = MeanMilliseconds;
        var split = marked.Contains(true) ? $" marked-{Spread(true)} unmarked-{Spread(false)}" : "";
        return string.Create(CultureInfo.InvariantCulture,
            $"{name,-9} multisample={multisample,-9} fps={1000 / mean:0.0} ms/frame={mean:0.00} draws={stats.Draws} instances={stats.Instances} triangles={stats.Triangles} culled={stats.Culled} merged={stats.Merged} bytes/frame={BytesPerFrame:0.0} median-ms={sorted[sorted.Length / 2]:0.00} max-ms={sorted[^1]:0.00} max/median={sorted[^1] / sorted[sorted.Length / 2]:0.00}{split}");
    }
}
