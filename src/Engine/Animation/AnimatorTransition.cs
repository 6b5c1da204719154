namespace SoapWorkshop.Engine;

/// <summary>
/// A way from one state (or from any state) to another. It is taken when all its conditions hold and, with an
/// exit time, once the source state's normalised time has reached it. Taking it consumes the triggers it tests.
/// </summary>
public sealed class AnimatorTransition
{
    internal readonly List<AnimatorCondition> conditions = [];

    internal AnimatorTransition(AnimatorState? from, AnimatorState to)
    {
        From = from;
        To = to;
    }

    /// <summary>The source state; none for a transition from any state.</summary>
    public AnimatorState? From { get; }

    public AnimatorState To { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    /// <summary>Normalised time of the source state before which the transition is not taken; none: any time.</summary>
    public float? ExitTime { get; private set; }

    /// <summary>Seconds over which the two states' poses are blended.</summary>
    public float BlendTime { get; private set; }

    /// <summary>Whether a transition from any state may restart the state that is already playing.</summary>
    public bool CanTransitionToSelf { get; private set; }

    public AnimatorTransition When(int parameterId) => Add(parameterId, ConditionMode.If, 0);

    public AnimatorTransition WhenNot(int parameterId) => Add(parameterId, ConditionMode.IfNot, 0);

    public AnimatorTransition WhenGreater(int parameterId, float threshold) => Add(parameterId, ConditionMode.Greater, threshold);

    public AnimatorTransition WhenLess(int parameterId, float threshold) => Add(parameterId, ConditionMode.Less, threshold);

    public AnimatorTransition WhenEqual(int parameterId, int value) => Add(parameterId, ConditionMode.Equal, value);

    public AnimatorTransition WhenNotEqual(int parameterId, int value) => Add(parameterId, ConditionMode.NotEqual, value);

    public AnimatorTransition AtExitTime(float normalizedTime)
    {
        ExitTime = normalizedTime;
        return this;
    }

    public AnimatorTransition BlendOver(float seconds)
    {
        BlendTime = Math.Max(0, seconds);
        return this;
    }

    public AnimatorTransition ToSelf(bool allowed = true)
    {
        CanTransitionToSelf = allowed;
        return this;
    }

    private AnimatorTransition Add(int parameterId, ConditionMode mode, float threshold)
    {
        conditions.Add(new AnimatorCondition(parameterId, mode, threshold));
        return this;
    }
}
