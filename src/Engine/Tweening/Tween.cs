namespace SoapWorkshop.Engine;

/// <summary>
/// A handle to a running tween. It is a small value: copying it is free, and once the tween has ended the
/// handle is stale (not alive) and every call on it does nothing, even after the tween's slot is reused.
/// The default handle is never alive. Start tweens with the static methods (<see cref="Move"/>, ...).
/// </summary>
public readonly partial struct Tween
{
    private readonly TweenNode? node;
    private readonly int generation;

    internal Tween(TweenNode node) : this(node, node.Generation) { }

    internal Tween(TweenNode node, int generation)
    {
        this.node = node;
        this.generation = generation;
    }

    /// <summary>Started and not yet completed or killed.</summary>
    public bool IsAlive => Live is not null;

    internal TweenNode? Live => node is not null && node.Generation == generation ? node : null;

    public Tween SetEase(Ease ease)
    {
        if (Live is { } n)
        {
            n.Ease = ease;
            n.Curve = null;
        }
        return this;
    }

    public Tween SetEase(EaseCurve curve)
    {
        if (Live is { } n) n.Curve = curve;
        return this;
    }

    /// <summary>Seconds to wait before starting; the start value is read when the wait is over.</summary>
    public Tween SetDelay(float seconds)
    {
        if (Live is { } n) n.Delay = Math.Max(0, seconds);
        return this;
    }

    /// <summary>Runs on real (unscaled) frame time, so neither slow motion nor a freeze holds it up.</summary>
    public Tween SetRealTime(bool realTime = true)
    {
        if (Live is { } n) n.RealTime = realTime;
        return this;
    }

    /// <summary>Ends the tween silently, without its callback, once <paramref name="owner"/> is destroyed.</summary>
    public Tween LinkTo(SceneObject owner)
    {
        if (Live is { } n) n.Link = owner;
        return this;
    }

    /// <summary>Called once when the tween starts, after its delay.</summary>
    public Tween OnStart(Action callback)
    {
        if (Live is { } n) n.OnStart = StateCall.Of(callback);
        return this;
    }

    /// <summary>Like <see cref="OnStart(Action)"/>, calling <paramref name="callback"/> with <paramref name="state"/>.</summary>
    public Tween OnStart<T>(T state, Action<T> callback) where T : class
    {
        if (Live is { } n) n.OnStart = StateCall.Of(state, callback);
        return this;
    }

    /// <summary>Called once when the tween reaches its end; not when it is killed, nor once its target or the component the callback is on was destroyed.</summary>
    public Tween OnComplete(Action callback)
    {
        if (Live is { } n) n.OnComplete = StateCall.Of(callback);
        return this;
    }

    /// <summary>
    /// Like <see cref="OnComplete(Action)"/>, calling <paramref name="callback"/> with <paramref name="state"/>:
    /// <c>OnComplete(this, static m => m.AfterMove())</c> allocates nothing.
    /// </summary>
    public Tween OnComplete<T>(T state, Action<T> callback) where T : class
    {
        if (Live is { } n) n.OnComplete = StateCall.Of(state, callback);
        return this;
    }

    /// <summary>Jumps to the end value now and runs the completion callback.</summary>
    public void Complete()
    {
        if (Live is { } n) Controllable(n).Complete();
    }

    /// <summary>Stops the tween where it is, without its callback; with <paramref name="complete"/> it completes first.</summary>
    public void Kill(bool complete = false)
    {
        if (Live is not { } n) return;
        if (complete) Controllable(n).Complete();
        else Controllable(n).End();
    }

    private static TweenNode Controllable(TweenNode n) =>
        n.Parent is null ? n : throw new InvalidOperationException("A tween inside a sequence is controlled through its sequence.");
}
