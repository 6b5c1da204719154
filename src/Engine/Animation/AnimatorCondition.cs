/*
 * Tests a parameter's stored float against a mode; the animator takes a transition only if all its
 * conditions hold.
 */
namespace SoapWorkshop.Engine;

/// <summary>One test of a parameter that a transition needs.</summary>
public readonly record struct AnimatorCondition(int ParameterId, ConditionMode Mode, float Threshold = 0)
{
    /// <summary>
    /// Bools and triggers arrive as 0 or 1; the last arm serves NotEqual.
    /// </summary>
    internal bool Holds(float value) => Mode switch
    {
        ConditionMode.If => value != 0,
        ConditionMode.IfNot => value == 0,
        ConditionMode.Greater => value > Threshold,
        ConditionMode.Less => value < Threshold,
        ConditionMode.Equal => value == Threshold,
        _ => value != Threshold,
    };
}
