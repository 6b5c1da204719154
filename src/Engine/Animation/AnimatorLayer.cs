namespace SoapWorkshop.Engine;

/// <summary>A state machine of a controller. Layers pose in order; a later layer overrides what it poses.</summary>
public sealed class AnimatorLayer
{
    private readonly List<AnimatorState> states = [];
    internal readonly List<AnimatorTransition> fromAnyState = [];
    private AnimatorState? defaultState;

    internal AnimatorLayer(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<AnimatorState> States => states;

    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => fromAnyState;

    /// <summary>The state the layer starts in; the first state added unless set.</summary>
    public AnimatorState? DefaultState
    {
        get => defaultState ?? (states.Count > 0 ? states[0] : null);
        set => defaultState = value;
    }

    public AnimatorState AddState(string name, float length, bool loop, AnimationMotion? motion)
    {
        var state = new AnimatorState(name, length, loop, motion);
        states.Add(state);
        return state;
    }

    public AnimatorState? FindState(string name)
    {
        foreach (var state in states)
            if (state.Name == name) return state;
        return null;
    }

    public AnimatorTransition AddTransition(AnimatorState from, AnimatorState to)
    {
        var transition = new AnimatorTransition(from, to);
        from.transitions.Add(transition);
        return transition;
    }

    /// <summary>A transition checked before those of the current state, whatever it is.</summary>
    public AnimatorTransition AddAnyStateTransition(AnimatorState to)
    {
        var transition = new AnimatorTransition(null, to);
        fromAnyState.Add(transition);
        return transition;
    }
}
