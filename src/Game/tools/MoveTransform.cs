using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>Drifts its object along its own forward and right axes every physics step (a hundredth of the speeds per second).</summary>
public sealed class MoveTransform : Behaviour
{
    public float speedForward = 10;
    public float speedRight = 10;

    protected override void EveryPhysicsStep()
    {
        var t = Transform;
        var step = Time.PhysicsStepLength;
        t.Position += t.Forward * speedForward * step * 0.01f;
        t.Position += t.Right * speedRight * step * 0.01f;
    }
}
