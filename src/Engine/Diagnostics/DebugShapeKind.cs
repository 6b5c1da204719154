/*
 * Decides how a queued shape's points and radius are read.
 */
namespace SoapWorkshop.Engine;

public enum DebugShapeKind
{
    Line,
    /// <summary>
    /// Queued with its centre as both From and To.
    /// </summary>
    Sphere,
}
