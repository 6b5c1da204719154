/*
 * Tells apart what a wait can be for: a frame, seconds, a physics step, a condition, a routine or
 * a tween.
 */
namespace SoapWorkshop.Engine;

internal enum WaitKind
{
    NextFrame,
    GameSeconds,
    RealSeconds,
    PhysicsStep,
    Until,
    Routine,
    Tween,
}
