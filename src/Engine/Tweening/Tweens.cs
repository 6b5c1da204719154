namespace SoapWorkshop.Engine;

/// <summary>
/// Runs the tweens once a frame, after the routines. Nodes come from a pool; ended ones go back to it at the
/// end of an update, never while one runs, so nothing is allocated once the pool is warm.
/// </summary>
internal static class Tweens
{
    private static readonly List<TweenNode> running = [];
    private static readonly Stack<TweenNode> free = new();
    private static readonly Stack<List<SequenceEntry>> freeTimelines = new();
    private static bool needsSweep;

    /// <summary>Tweens and sequences running on their own (not counting those inside sequences).</summary>
    public static int RunningCount
    {
        get
        {
            var count = 0;
            foreach (var node in running)
                if (node.Alive && node.Parent is null) count++;
            return count;
        }
    }

    /// <summary>The speed that tweens started now take: set by <see cref="Tween.Paced"/>, and by a running tween's own callbacks.</summary>
    public static float Pace = 1;

    /// <summary>The empty timeline of every plain tween; never added to.</summary>
    public static readonly List<SequenceEntry> NoEntries = [];

    public static TweenNode Take(TweenKind kind, float duration)
    {
        var node = free.Count > 0 ? free.Pop() : new TweenNode();
        if (kind == TweenKind.Sequence) node.Entries = freeTimelines.Count > 0 ? freeTimelines.Pop() : [];
        node.Kind = kind;
        node.Duration = Math.Max(0, duration);
        node.Alive = true;
        node.CreatedFrame = Time.FrameCount;
        node.Speed = Pace;
        running.Add(node);
        return node;
    }

    /// <summary>A tween that joins a sequence is run by it from then on.</summary>
    public static void Adopt(TweenNode sequence, TweenNode child)
    {
        child.Parent = sequence;
        needsSweep = true;
    }

    public static void NoteEnded() => needsSweep = true;

    /// <summary>
    /// Runs a callback of <paramref name="node"/>; one that throws is logged with its target and the tweens go on.
    /// A callback on a destroyed component is dropped, as delayed calls are: tweens outlive scene loads, so a
    /// timer started by a machine would otherwise call into it after its level is gone.
    /// </summary>
    public static void Invoke(TweenNode node, in StateCall callback)
    {
        if (!callback.IsSet || callback.Target is Component { IsDestroyed: true }) return;
        // What a tween's callback starts goes on at its pace, so a chain of steps keeps the speed it began with.
        var outer = Pace;
        Pace = node.Speed;
        try { callback.Invoke(); }
        catch (Exception e) { Log.Error($"A tween callback on \"{node.TargetName(callback.Target)}\" failed: {e}"); }
        finally { Pace = outer; }
    }

    public static void Update()
    {
        var scaled = Time.FrameTime;
        var real = Time.UnscaledFrameTime;
        var frame = Time.FrameCount;
        // Tweens started during this frame, callbacks of this update included, first move next frame.
        var end = running.Count;
        for (var i = 0; i < end; i++)
        {
            var node = running[i];
            if (!node.Alive || node.Parent is not null || node.CreatedFrame == frame) continue;
            try { node.Advance((node.RealTime ? real : scaled) * node.Speed); }
            catch (Exception e)
            {
                Log.Error($"A tween on \"{node.TargetName(node.OnComplete.Target)}\" failed and was stopped: {e}");
                node.End();
            }
        }
        if (needsSweep) Sweep();
    }

    /// <summary>No tweens and an empty pool, so a fresh start also shows what a never-used node does.</summary>
    public static void Reset()
    {
        // Released first, so old handles read as ended.
        foreach (var node in running)
            if (node.Parent is null) Release(node);
        running.Clear();
        free.Clear();
        freeTimelines.Clear();
        needsSweep = false;
        Pace = 1;
    }

    private static void Sweep()
    {
        needsSweep = false;
        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var node = running[i];
            if (node.Parent is not null) continue;
            if (!node.Alive)
            {
                Release(node);
                continue;
            }
            running[kept++] = node;
        }
        running.RemoveRange(kept, running.Count - kept);
    }

    private static void Release(TweenNode node)
    {
        node.End();
        var timeline = node.Entries;
        foreach (var entry in timeline)
            if (entry.Node is { } child) Release(child);
        if (timeline != NoEntries)
        {
            timeline.Clear();
            freeTimelines.Push(timeline);
        }
        node.Clear();
        free.Push(node);
    }
}
