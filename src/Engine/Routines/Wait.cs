namespace SoapWorkshop.Engine;

/// <summary>What a timed routine waits for before its next step. A struct, so yielding one allocates nothing.</summary>
public readonly struct Wait
{
    internal readonly WaitKind Kind;
    internal readonly float Amount;
    // The condition, routine or tween waited on; one field keeps the struct as small as the copies need.
    internal readonly object? Subject;
    internal readonly int Generation;

    private Wait(WaitKind kind, float amount = 0, object? subject = null, int generation = 0)
    {
        Kind = kind;
        Amount = amount;
        Subject = subject;
        Generation = generation;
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
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, subject: condition);

    /// <summary>Resume once the other routine has finished or was stopped.</summary>
    public static Wait For(Routine other) => new(WaitKind.Routine, subject: other);

    /// <summary>Resume in the first frame after the tween (or sequence) has completed or was killed.</summary>
    public static Wait For(Tween tween) =>
        tween.Live is { } node ? new(WaitKind.Tween, subject: node, generation: node.Generation) : NextFrame;

    internal bool TweenEnded => ((TweenNode)Subject!).Generation != Generation;
}
