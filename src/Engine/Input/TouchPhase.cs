/*
 * Tells how a touch changed since the last read.
 */
namespace SoapWorkshop.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    /// <summary>
    /// Still down, delta exactly zero.
    /// </summary>
    Stationary,
    Ended,
    Canceled,
}
