namespace SoapWorkshop.Engine;

/// <summary>What a timed routine waits for before its next step. A struct, so yielding one allocates nothing.</summary>
public readonly struct Wait
{
    internal readonly WaitKind Kind;
    internal readonly float Amount;
    internal readonly Func<bool>? Condition;
    internal readonly Routine? Other;
    internal readonly Tween Tween;

    private Wait(WaitKind kind, float amount = 0, Func<bool>? condition = null, Routine? other = null, Tween tween = default)
    {
        Kind = kind;
        Amount = amount;
        Condition = condition;
        Other = other;
        Tween = tween;
    }

    /// <summary>Resume in the next frame.</summary>
    public static Wait NextFrame => default;

    /// <summary>Resume after this many seconds of game time (stopped while the time scale is 0).</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.GameSeconds, seconds);

    /// <summary>Resume after this many seconds of real time.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Resume right after the next physics step.</summary>
    public static Wait PhysicsStep => new(WaitKind.PhysicsStep);

    /// <summary>Resume in the first frame in which the condition holds; it is tested once a frame.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, condition: condition);

    /// <summary>Resume once the other routine has finished or was stopped.</summary>
    public static Wait For(Routine other) => new(WaitKind.Routine, other: other);

    /// <summary>Resume in the first frame after the tween (or sequence) has completed or was killed.</summary>
    public static Wait For(Tween tween) => new(WaitKind.Tween, tween: tween);
}
