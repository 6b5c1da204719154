using System.Numerics;

namespace SoapWorkshop.Engine;

/// <summary>
/// A collision shape on a scene object; a trigger volume when <see cref="IsTrigger"/> is set. Its centre and size
/// are in the object's local space, so the transform's scale applies. It takes part in physics while it is enabled
/// and its object is active; one on a child of a rigid body belongs to that body.
/// </summary>
public abstract class Collider : Behaviour
{
    private static int nextSerial;

    internal readonly int serial = ++nextSerial;
    internal WorldShape shape;
    internal int registryIndex = -1;
    // Bumped at each registration, so an overlap from before a deactivation is never resumed as a stay.
    internal int version;
    internal int queryStamp;

    public bool IsTrigger { get; set; }

    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The rigid body this collider moves with, if any.</summary>
    public RigidBody? AttachedBody { get; internal set; }

    internal bool IsRegistered => registryIndex >= 0;

    /// <summary>Recomputes <see cref="shape"/> from the transform.</summary>
    internal abstract void UpdateShape();

    protected sealed override void WhenEnabled() => PhysicsWorld.Register(this);

    protected sealed override void WhenDisabled() => PhysicsWorld.Unregister(this);
}
