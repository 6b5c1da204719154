using System.Runtime.CompilerServices;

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

    private StateCall(Delegate? call, object? state)
    {
        this.call = call;
        this.state = state;
    }

    public bool IsSet => call is not null;

    /// <summary>What the callback works on, for error messages.</summary>
    public object? Target => state ?? call?.Target;

    /// <summary>A plain callback; null for none.</summary>
    public static StateCall Of(Action? callback) => new(callback, null);

    public static StateCall Of<T>(T state, Action<T> callback) where T : class
    {
        ArgumentNullException.ThrowIfNull(state);
        ArgumentNullException.ThrowIfNull(callback);
        return new(callback, state);
    }

    public void Invoke()
    {
        if (state is null) ((Action?)call)?.Invoke();
        // The state is a reference, so an Action<T> is called exactly as an Action<object> would be.
        else Unsafe.As<Action<object>>(call!)(state);
    }
}
