namespace SoapWorkshop.Engine;

/// <summary>
/// The entries of an event or callback list. Changes replace the array, so a firing walks the entries present
/// when it began and allocates nothing. A class-wide list forgets the handlers of a behaviour once it is
/// destroyed, and passes over them at a firing until then.
/// </summary>
internal sealed class Listeners<TDelegate> : ListenerList where TDelegate : Delegate
{
    private readonly bool classWide;

    public Listeners(bool classWide)
    {
        this.classWide = classWide;
        if (classWide) ClassWideState.Track(this);
    }

    public TDelegate[] Current { get; private set; } = [];

    public void Add(TDelegate listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        Current = [.. Current, listener];
        if (classWide && listener.Target is Behaviour owner) owner.listensClassWide = true;
    }

    /// <summary>Removes every registration of the listener.</summary>
    public void RemoveEvery(TDelegate listener) => Keep(static (l, gone) => !l.Equals(gone), listener);

    /// <summary>Removes the last registration of the callback, as a plain delegate does.</summary>
    public void RemoveLast(TDelegate callback)
    {
        var current = Current;
        for (var i = current.Length - 1; i >= 0; i--)
        {
            if (!current[i].Equals(callback)) continue;
            Current = [.. current.AsSpan(0, i), .. current.AsSpan(i + 1)];
            return;
        }
    }

    public override void Clear() => Current = [];

    public override void Drop(Behaviour owner) => Keep(static (l, b) => l.Target != b, owner);

    /// <summary>True when the entry belongs to a destroyed behaviour and must not run.</summary>
    public bool Skips(TDelegate listener) => classWide && listener.Target is Behaviour { IsDestroyed: true };

    private void Keep<TArg>(Func<TDelegate, TArg, bool> keep, TArg arg)
    {
        var current = Current;
        var kept = 0;
        foreach (var l in current)
            if (keep(l, arg)) kept++;
        if (kept == current.Length) return;
        var next = new TDelegate[kept];
        kept = 0;
        foreach (var l in current)
            if (keep(l, arg)) next[kept++] = l;
        Current = next;
    }
}
