using System.Numerics;

namespace SoapWorkshop.Engine;

/// <summary>
/// The developer's debug view, switched by the host (F3 on the desktop). While it is on, debug shapes queued
/// during the frame are drawn over the scene and the frame-rate counters show; otherwise nothing of it is seen.
/// </summary>
public static class DebugView
{
    private static readonly List<DebugShape> shapes = [];

    static DebugView() => ClassWideState.Register(static () =>
    {
        IsOn = false;
        shapes.Clear();
    });

    public static bool IsOn { get; set; }

    /// <summary>The shapes queued this frame, for the host to draw.</summary>
    public static IReadOnlyList<DebugShape> Shapes => shapes;

    /// <summary>Queues a line for this frame's debug view; ignored while the view is off.</summary>
    public static void Line(Vector3 from, Vector3 to, Color color)
    {
        if (IsOn) shapes.Add(new DebugShape(DebugShapeKind.Line, from, to, 0, color));
    }

    /// <summary>Queues a solid sphere for this frame's debug view; ignored while the view is off.</summary>
    public static void Sphere(Vector3 centre, float radius, Color color)
    {
        if (IsOn) shapes.Add(new DebugShape(DebugShapeKind.Sphere, centre, centre, radius, color));
    }

    /// <summary>After drawing: empties the queue for the next frame.</summary>
    internal static void EndFrame() => shapes.Clear();
}
