using System.Numerics;

namespace SoapWorkshop.Engine;

/// <summary>
/// A body the physics step moves: a dynamic body by its velocity, stopped by solid colliders and sliding along
/// them; a kinematic one only by <see cref="MovePosition"/>. Its position is its transform's position.
/// Colliders on its object and on its children belong to it.
/// </summary>
public sealed class RigidBody : Behaviour
{
    internal readonly List<Collider> colliders = [];
    internal int registryIndex = -1;
    private Vector3? pendingMove;

    /// <summary>World units per second. A kinematic body keeps the value but is not moved by it.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Radians per second about each world axis; ignored while rotation is frozen.</summary>
    public Vector3 AngularVelocity { get; set; }

    public bool IsKinematic { get; set; }

    /// <summary>World axes along which the body does not move, neither by its velocity nor when pushed out of a wall.</summary>
    public Axes FrozenAxes { get; set; }

    /// <summary>When set, the angular velocity does not turn the body.</summary>
    public bool FreezeRotation { get; set; }

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    /// <summary>Moves the body to <paramref name="position"/> in the coming physics step, before the bodies move.</summary>
    public void MovePosition(Vector3 position) => pendingMove = position;

    internal bool TakePendingMove(out Vector3 position)
    {
        position = pendingMove.GetValueOrDefault();
        if (pendingMove is null) return false;
        pendingMove = null;
        return true;
    }

    /// <summary>1 on each world axis the body may move along, 0 on frozen ones.</summary>
    internal Vector3 FreeAxes => new(
        (FrozenAxes & Axes.X) != 0 ? 0 : 1,
        (FrozenAxes & Axes.Y) != 0 ? 0 : 1,
        (FrozenAxes & Axes.Z) != 0 ? 0 : 1);

    protected override void WhenEnabled() => PhysicsWorld.Register(this);

    protected override void WhenDisabled()
    {
        pendingMove = null;
        PhysicsWorld.Unregister(this);
    }
}
