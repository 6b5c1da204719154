namespace SoapWorkshop.Engine;

/// <summary>
/// A callback kept by a tween or a delayed call: a plain one, or one with the state it is called with. The state
/// form lets a static lambda (<c>OnComplete(this, static m => m.AfterMove())</c>) stand for a step, so nothing is
/// allocated.
/// </summary>
internal readonly struct StateCall
{
    private readonly Delegate? call;
    private readonly object? state;
    private readonly StateAccess? access;

    private StateCall(Delegate call, object? state, StateAccess? access)
    {
        this.call = call;
        this.state = state;
        this.access = access;
    }

    public bool IsSet => call is not null;

    /// <summary>What the callback works on, for error messages.</summary>
    public object? Target => state ?? call?.Target;

    public static StateCall Of(Action callback) => new(Checked(callback), null, null);

    public static StateCall Of<T>(T state, Action<T> callback) where T : class =>
        new(Checked(callback), state, StateAccess<T>.Shared);

    public void Invoke()
    {
        if (access is not null) access.Call(call!, state!);
        else ((Action?)call)?.Invoke();
    }

    private static Delegate Checked(Delegate callback) => callback ?? throw new ArgumentNullException(nameof(callback));
}
