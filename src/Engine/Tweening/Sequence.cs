namespace SoapWorkshop.Engine;

/// <summary>
/// A handle to a timeline of tweens and callbacks. Tweens given to a sequence are run by it on its time (their
/// own delays count on the timeline; their own real-time setting does not) and are controlled through it. A
/// sequence starts the frame after it was made, so fill it at once. Like <see cref="Tween"/>, a stale handle
/// does nothing.
/// </summary>
public readonly struct Sequence
{
    private readonly TweenNode? node;
    private readonly int generation;

    internal Sequence(TweenNode node)
    {
        this.node = node;
        generation = node.Generation;
    }

    public bool IsAlive => Live is not null;

    /// <summary>The sequence's length in seconds so far, without its own delay.</summary>
    public float Duration => Live is { } n ? (float)n.Length : 0;

    private TweenNode? Live => node is not null && node.Generation == generation ? node : null;

    public static implicit operator Tween(Sequence sequence) => sequence.node is null ? default : new Tween(sequence.node, sequence.generation);

    /// <summary>Places <paramref name="tween"/> at the current end of the timeline.</summary>
    public Sequence Append(Tween tween)
    {
        if (Editable() is { } n) Place(n, tween, n.Length);
        return this;
    }

    /// <summary>Places <paramref name="tween"/> at the start of the last tween placed, so the two run together.</summary>
    public Sequence Join(Tween tween)
    {
        if (Editable() is { } n) Place(n, tween, n.LastPlaced);
        return this;
    }

    public Sequence Insert(float at, Tween tween)
    {
        if (Editable() is { } n) Place(n, tween, Math.Max(0, at));
        return this;
    }

    /// <summary>Adds a pause at the end of the timeline.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (Editable() is { } n) n.Length += Math.Max(0, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        if (Editable() is { } n) PlaceCallback(n, StateCall.Of(callback), n.Length);
        return this;
    }

    /// <summary>Appends <paramref name="callback"/>, called with <paramref name="state"/>; a static lambda allocates nothing.</summary>
    public Sequence AppendCallback<T>(T state, Action<T> callback) where T : class
    {
        if (Editable() is { } n) PlaceCallback(n, StateCall.Of(state, callback), n.Length);
        return this;
    }

    public Sequence InsertCallback(float at, Action callback)
    {
        if (Editable() is { } n) PlaceCallback(n, StateCall.Of(callback), Math.Max(0, at));
        return this;
    }

    public Sequence SetDelay(float seconds)
    {
        ((Tween)this).SetDelay(seconds);
        return this;
    }

    public Sequence SetRealTime(bool realTime = true)
    {
        ((Tween)this).SetRealTime(realTime);
        return this;
    }

    public Sequence LinkTo(SceneObject owner)
    {
        ((Tween)this).LinkTo(owner);
        return this;
    }

    public Sequence OnStart(Action callback)
    {
        ((Tween)this).OnStart(callback);
        return this;
    }

    public Sequence OnStart<T>(T state, Action<T> callback) where T : class
    {
        ((Tween)this).OnStart(state, callback);
        return this;
    }

    public Sequence OnComplete(Action callback)
    {
        ((Tween)this).OnComplete(callback);
        return this;
    }

    public Sequence OnComplete<T>(T state, Action<T> callback) where T : class
    {
        ((Tween)this).OnComplete(state, callback);
        return this;
    }

    /// <summary>Completes everything left on the timeline, in order, then the sequence itself.</summary>
    public void Complete() => ((Tween)this).Complete();

    public void Kill(bool complete = false) => ((Tween)this).Kill(complete);

    private TweenNode? Editable()
    {
        if (Live is not { } n) return null;
        if (n.HasStarted || n.Time > 0) throw new InvalidOperationException("A sequence cannot take more once it has started.");
        return n;
    }

    private static void Place(TweenNode sequence, Tween tween, double at)
    {
        if (tween.Live is not { } child) return;
        if (child == sequence || child.Parent is not null || child.Time > 0)
            throw new InvalidOperationException("Only a tween that has not started and is in no sequence can join one.");
        Tweens.Adopt(sequence, child);
        Insert(sequence, new SequenceEntry { At = at, Node = child });
        sequence.LastPlaced = at;
        sequence.Length = Math.Max(sequence.Length, at + child.Span);
    }

    private static void PlaceCallback(TweenNode sequence, StateCall callback, double at)
    {
        if (!callback.IsSet) throw new ArgumentNullException(nameof(callback));
        Insert(sequence, new SequenceEntry { At = at, Callback = callback });
        sequence.Length = Math.Max(sequence.Length, at);
    }

    // Keeps the timeline sorted by time, later additions after earlier ones at the same time.
    private static void Insert(TweenNode sequence, SequenceEntry entry)
    {
        var entries = sequence.Entries;
        var i = entries.Count;
        while (i > 0 && entries[i - 1].At > entry.At) i--;
        entries.Insert(i, entry);
    }
}
