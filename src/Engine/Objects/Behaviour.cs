namespace SoapWorkshop.Engine;

/// <summary>
/// A component with an enabled flag and engine calls. Only the calls a type overrides are dispatched.
/// A behaviour is live while it is created, enabled, its object is active in the hierarchy and not destroyed.
/// </summary>
public abstract class Behaviour : Component
{
    internal readonly int[] slots = [-1, -1, -1, -1, -1];
    internal readonly EngineCalls mask;
    private bool enabled = true;
    internal bool created;
    internal bool started;
    internal bool live;
    internal bool queuedForCreation;
    // Set once a handler of this behaviour joins a class-wide list, so only such behaviours are looked up at destruction.
    internal bool listensClassWide;

    protected Behaviour() => mask = CallMasks.Of(GetType());

    /// <summary>The behaviour's own flag; it runs only while this is set and its object is active in the hierarchy.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (created) Lifecycle.Refresh(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => live;

    /// <summary>At creation: while the component is attached, or at its object's first activation.</summary>
    protected virtual void AtCreation() { }

    /// <summary>Each time the behaviour goes live.</summary>
    protected virtual void WhenEnabled() { }

    /// <summary>Once, before the first per-frame, per-physics-step or trigger call.</summary>
    protected virtual void BeforeFirstFrame() { }

    protected virtual void EveryPhysicsStep() { }

    protected virtual void EveryFrame() { }

    protected virtual void LateInFrame() { }

    /// <summary>Each time the behaviour stops being live (disabled, deactivated, or before destruction).</summary>
    protected virtual void WhenDisabled() { }

    /// <summary>Once, when the behaviour's object is destroyed (after the disable call).</summary>
    protected virtual void WhenDestroyed() { }

    /// <summary>A collider of this object entered a trigger volume, or another collider entered this object's trigger.</summary>
    protected virtual void TriggerEntered(Collider other) { }

    protected virtual void TriggerStayed(Collider other) { }

    protected virtual void TriggerLeft(Collider other) { }

    /// <summary>The application gained or lost focus.</summary>
    protected virtual void FocusChanged(bool hasFocus) { }

    // The engine reaches the protected calls through these, so every subclass overrides them as plain protected.
    internal void CallAtCreation() => AtCreation();
    internal void CallWhenEnabled() => WhenEnabled();
    internal void CallBeforeFirstFrame() => BeforeFirstFrame();
    internal void CallEveryPhysicsStep() => EveryPhysicsStep();
    internal void CallEveryFrame() => EveryFrame();
    internal void CallLateInFrame() => LateInFrame();
    internal void CallWhenDisabled() => WhenDisabled();
    internal void CallWhenDestroyed() => WhenDestroyed();
    internal void CallTriggerEntered(Collider other) => TriggerEntered(other);
    internal void CallTriggerStayed(Collider other) => TriggerStayed(other);
    internal void CallTriggerLeft(Collider other) => TriggerLeft(other);
    internal void CallFocusChanged(bool hasFocus) => FocusChanged(hasFocus);

    /// <summary>Starts a timed routine owned by this behaviour; its first step runs now.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Routines.Start(this, steps);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Routines.StopAll(this);

    /// <summary>Calls the method of this behaviour named <paramref name="methodName"/> after <paramref name="seconds"/> of game time.</summary>
    public void CallLater(string methodName, float seconds) => DelayedCalls.Schedule(this, methodName, seconds);

    /// <summary>
    /// Calls <paramref name="callback"/> with <paramref name="state"/> after <paramref name="seconds"/> of game time,
    /// unless this behaviour is destroyed first: <c>CallLater(this, static m => m.Open(), 2)</c> allocates nothing.
    /// </summary>
    public void CallLater<T>(T state, Action<T> callback, float seconds) where T : class =>
        DelayedCalls.Schedule(this, StateCall.Of(state, callback), seconds);

    /// <summary>Cancels pending delayed calls of the named method, or all of them (those with state too) when the name is null.</summary>
    public void CancelCallLater(string? methodName = null) => DelayedCalls.Cancel(this, methodName);

    public bool IsCallLaterPending(string methodName) => DelayedCalls.IsPending(this, methodName);
}
