using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>Moves its kinematic rigid body along the world's forward axis every physics step while <see cref="move"/> is set.</summary>
public sealed class SimpleForwardMovement : Behaviour
{
    private RigidBody rb = null!;
    public float speed = 10;
    public bool move = true;

    protected override void BeforeFirstFrame() => rb = GetComponent<RigidBody>()!;

    protected override void EveryPhysicsStep()
    {
        if (move) rb.MovePosition(Transform.Position + Vector3.UnitZ * Time.PhysicsStepLength * speed);
    }
}
