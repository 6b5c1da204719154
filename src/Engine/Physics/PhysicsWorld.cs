/*
 * Keeps the registered colliders and bodies and advances them one step at a time. Enabling or
 * disabling a component registers or unregisters it, and each collider is attached to the nearest
 * active body at or above it. Step applies requested moves, refreshes shapes, fills the grid with
 * colliders that have no body, moves dynamic bodies one after another, and finally looks for
 * trigger pairs. Colliders of bodies stay out of the grid because they move during the step;
 * Gather checks them directly. The lists candidates and hierarchy are shared scratch space.
 */
using System.Numerics;

namespace SoapWorkshop.Engine;

/// <summary>
/// The physics simulation, stepped by the frame loop after every per-physics-step call: kinematic moves, dynamic
/// bodies moved by their velocity and pushed out of solid colliders (sliding along them), then trigger calls.
/// Only enabled colliders on active objects are registered, so inactive ones cost nothing.
/// </summary>
internal static class PhysicsWorld
{
    private const int ResolveIterations = 4;
    private const int MaxSubsteps = 64;
    private const float Slop = 1e-5f;

    private static Collider[] colliders = new Collider[256];
    private static int colliderCount;
    private static readonly List<RigidBody> bodies = [];
    private static readonly BroadPhaseGrid grid = new();
    private static readonly TriggerTracker triggers = new();
    /// <summary>
    /// Refilled by each Gather, so a caller must finish with it before gathering again.
    /// </summary>
    private static readonly List<Collider> candidates = [];
    private static readonly List<Collider> hierarchy = [];

    public static int ColliderCount => colliderCount;

    /// <summary>Trigger pairs overlapping as of the last step.</summary>
    public static int TriggerPairCount => triggers.PairCount;

    public static void Register(Collider collider)
    {
        if (collider.IsRegistered) return;
        collider.version++;
        if (colliderCount == colliders.Length) Array.Resize(ref colliders, colliderCount * 2);
        collider.registryIndex = colliderCount;
        colliders[colliderCount++] = collider;
        collider.UpdateShape();
        Attach(collider, FindBody(collider));
    }

    public static void Unregister(Collider collider)
    {
        var index = collider.registryIndex;
        if (index < 0) return;
        var last = colliders[--colliderCount];
        // The last collider fills the gap, keeping the array dense without shifting. The removed
        // one's index is set to -1 only afterwards, because it may itself be the last.
        colliders[index] = last;
        last.registryIndex = index;
        colliders[colliderCount] = null!;
        collider.registryIndex = -1;
        Attach(collider, null);
    }

    public static void Register(RigidBody body)
    {
        if (body.registryIndex >= 0) return;
        body.registryIndex = bodies.Count;
        bodies.Add(body);
        ReattachBelow(body);
    }

    public static void Unregister(RigidBody body)
    {
        var index = body.registryIndex;
        if (index < 0) return;
        var last = bodies[^1];
        bodies[index] = last;
        last.registryIndex = index;
        bodies.RemoveAt(bodies.Count - 1);
        body.registryIndex = -1;
        // Attach edits body.colliders, so the loop runs over a copy. The body must already report
        // itself inactive, or FindBody returns it again and its colliders stay attached.
        hierarchy.Clear();
        hierarchy.AddRange(body.colliders);
        foreach (var c in hierarchy) Attach(c, FindBody(c));
        hierarchy.Clear();
    }

    /// <summary>Colliders in a subtree that changed parent may now belong to another body, or to none.</summary>
    public static void Reparented(Transform root)
    {
        if (colliderCount == 0) return;
        hierarchy.Clear();
        root.SceneObject.GetComponentsInChildren(hierarchy);
        foreach (var c in hierarchy)
            if (c.IsRegistered) Attach(c, FindBody(c));
        hierarchy.Clear();
    }

    public static void Step(float dt)
    {
        // Requested moves come before the shapes are refreshed, so the grid and the contacts below
        // see the new positions.
        foreach (var body in bodies)
            if (body.TakePendingMove(out var target)) body.Transform.Position = target;
        grid.Clear();
        for (var i = 0; i < colliderCount; i++)
        {
            var c = colliders[i];
            c.UpdateShape();
            if (c.AttachedBody is null) grid.Insert(c);
        }
        foreach (var body in bodies)
            if (!body.IsKinematic) Move(body, dt);
        foreach (var body in bodies)
            foreach (var c in body.colliders) FindTriggers(c);
        // Runs after the loops over bodies, so trigger calls that add or remove bodies do not
        // invalidate an enumeration.
        triggers.Dispatch();
    }

    public static void Reset()
    {
        // Indices and links are cleared on the objects too, so they can be registered afresh
        // afterwards.
        for (var i = 0; i < colliderCount; i++)
        {
            colliders[i].registryIndex = -1;
            colliders[i].AttachedBody = null;
            colliders[i] = null!;
        }
        colliderCount = 0;
        foreach (var body in bodies)
        {
            body.registryIndex = -1;
            body.colliders.Clear();
        }
        bodies.Clear();
        grid.Clear();
        triggers.Clear();
    }

    private static void Move(RigidBody body, float dt)
    {
        if (!body.FreezeRotation)
        {
            var spin = body.AngularVelocity;
            var rate = spin.Length();
            // Multiplying on the left turns the body about world axes rather than its own. The
            // check on rate avoids dividing by zero.
            if (rate > 0) body.Transform.Rotation = Quaternion.CreateFromAxisAngle(spin / rate, rate * dt) * body.Transform.Rotation;
        }
        var free = body.FreeAxes;
        var travel = body.Velocity * dt * free;
        var distance = travel.Length();
        // Substeps no longer than half the body's thinnest solid part, so it cannot pass through a thin wall.
        var substeps = distance > 0 ? Math.Clamp((int)MathF.Ceiling(distance / (0.5f * Thinnest(body))), 1, MaxSubsteps) : 1;
        // A sphere of radius 0.5 allows parts of 0.25, so a travel of 1 takes 4 substeps. Beyond
        // 64 substeps the parts grow longer instead. The part is fixed here: velocity lost in
        // Resolve changes the travel from the next step on.
        var part = travel / substeps;
        for (var s = 0; s < substeps; s++)
        {
            if (distance > 0) Translate(body, part);
            // Runs once even for a body at rest, which may have been reached by something else
            // that moved.
            Resolve(body, free);
        }
    }

    private static void Resolve(RigidBody body, Vector3 free)
    {
        var velocity = body.Velocity;
        // A push out of one collider can drive the body into another, as in a corner, so passes
        // repeat until none pushes or the limit is reached. Only this body is moved; another body
        // it meets stays put.
        for (var iteration = 0; iteration < ResolveIterations; iteration++)
        {
            var pushed = false;
            for (var i = 0; i < body.colliders.Count; i++)
            {
                var c = body.colliders[i];
                if (c.IsTrigger) continue;
                Gather(c);
                foreach (var other in candidates)
                {
                    if (other.IsTrigger) continue;
                    if (!Overlap.Penetration(c.shape, other.shape, free, out var normal, out var depth) || depth <= Slop) continue;
                    var push = normal * depth * free;
                    // A contact facing a frozen axis leaves no push. Skipping it also keeps a zero
                    // vector out of Normalize below.
                    if (push.LengthSquared() < 1e-14f) continue;
                    Translate(body, push);
                    // Keep only the part of the velocity along the surface, so the body slides.
                    var surface = Vector3.Normalize(normal * free);
                    // Negative means moving into the surface. Velocity (3, 0, -4) against a
                    // surface facing +Z gives -4 and leaves (3, 0, 0); a body already moving away
                    // keeps its velocity.
                    var into = Vector3.Dot(velocity, surface);
                    if (into < 0) velocity -= surface * into;
                    pushed = true;
                }
            }
            if (!pushed) break;
        }
        body.Velocity = velocity;
    }

    private static void FindTriggers(Collider c)
    {
        Gather(c);
        foreach (var other in candidates)
        {
            if (!c.IsTrigger && !other.IsTrigger) continue;
            // A pair of two bodies' colliders is seen from both sides; take it from one.
            if (other.AttachedBody is not null && other.serial < c.serial) continue;
            // Of serials 3 and 7 on two bodies, only the search from 3 reports the pair. A
            // collider without a body never searches, so its pairs are taken from the body's side.
            if (Overlap.Test(c.shape, other.shape)) triggers.Found(c, other);
        }
    }

    /// <summary>Fills <see cref="candidates"/> with the colliders near <paramref name="c"/> that belong to other bodies or to none.</summary>
    private static void Gather(Collider c)
    {
        candidates.Clear();
        grid.Query(c.shape, candidates);
        // The grid lacks colliders of bodies, so they are compared one by one, leaving out those
        // of the same body.
        foreach (var body in bodies)
        {
            if (body == c.AttachedBody) continue;
            foreach (var other in body.colliders)
                if (other.shape.BoundsOverlap(c.shape)) candidates.Add(other);
        }
    }

    private static void Translate(RigidBody body, Vector3 offset)
    {
        body.Transform.Position += offset;
        foreach (var c in body.colliders) c.UpdateShape();
    }

    private static float Thinnest(RigidBody body)
    {
        var thinnest = float.MaxValue;
        foreach (var c in body.colliders)
        {
            if (c.IsTrigger) continue;
            var size = c.shape.IsBox ? MathF.Min(c.shape.HalfSize.X, MathF.Min(c.shape.HalfSize.Y, c.shape.HalfSize.Z)) : c.shape.Radius;
            thinnest = MathF.Min(thinnest, size);
        }
        // A body without solid colliders gets 0.25. The floor of 0.01 keeps a flat shape from
        // causing a division by zero in Move.
        return thinnest == float.MaxValue ? 0.25f : MathF.Max(thinnest, 0.01f);
    }

    private static RigidBody? FindBody(Collider c)
    {
        // The nearest body wins; a disabled one is passed over and the search goes on to the
        // parents.
        for (var t = c.Transform; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<RigidBody>() is { IsActiveAndEnabled: true } body) return body;
        return null;
    }

    private static void Attach(Collider c, RigidBody? body)
    {
        // The only place that links a collider to a body, keeping AttachedBody and the body's list
        // in agreement; Reset clears both directly.
        if (c.AttachedBody == body) return;
        c.AttachedBody?.colliders.Remove(c);
        c.AttachedBody = body;
        body?.colliders.Add(c);
    }

    private static void ReattachBelow(RigidBody body)
    {
        hierarchy.Clear();
        body.SceneObject.GetComponentsInChildren(hierarchy);
        foreach (var c in hierarchy)
            if (c.IsRegistered) Attach(c, FindBody(c));
        hierarchy.Clear();
    }
}
