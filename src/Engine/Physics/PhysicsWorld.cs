namespace SoapWorkshop.Engine;

/// <summary>The physics simulation, stepped by the frame loop after every per-physics-step call.</summary>
internal static class PhysicsWorld
{
    public static void Step(float dt) { }

    public static void Reset() { }
}
