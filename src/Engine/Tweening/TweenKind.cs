/*
 * Selects which start value a TweenNode captures and what it writes.
 */
namespace SoapWorkshop.Engine;

internal enum TweenKind
{
    Move,
    LocalMove,
    MoveAxis,
    Rotate,
    LocalRotate,
    Scale,
    PunchPosition,
    PunchRotation,
    Value,
    Timer,
    Sequence,
}
