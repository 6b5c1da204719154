/*
 * Sets the clock to 0.02 s a frame, so that 50 frames in a test make one second of physics, and
 * gives the tests short ways to place a collider on a new object and to put a body on an object.
 */
using System.Numerics;

namespace SoapWorkshop.Engine.Tests.Physics;

/// <summary>Physics fixtures: one physics step per frame, and helpers to build bodies and colliders.</summary>
public abstract class PhysicsTest : EngineTest
{
    protected PhysicsTest() => Clock.FrameStep = 0.02;

    protected static T Place<T>(string name, Vector3 position, Action<T>? setup = null) where T : Collider, new()
    {
        var obj = SceneObject.Create(name, position);
        var collider = new T();
        // Runs before the collider is attached, so it joins the object with its size and trigger
        // flag already set.
        setup?.Invoke(collider);
        obj.AddComponent(collider);
        return collider;
    }

    protected static RigidBody AddBody(SceneObject obj, bool kinematic = false, Axes frozen = Axes.None, bool freezeRotation = false)
    {
        var body = obj.AddComponent<RigidBody>();
        body.IsKinematic = kinematic;
        body.FrozenAxes = frozen;
        body.FreezeRotation = freezeRotation;
        return body;
    }
}
