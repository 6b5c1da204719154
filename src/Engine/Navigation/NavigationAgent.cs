using System.Numerics;

namespace SoapWorkshop.Engine;

/// <summary>
/// Walks its object over a <see cref="WalkableArea"/> to a destination, every frame: it speeds up by
/// <see cref="Acceleration"/>, brakes so that it stops exactly on the path's end, and turns to face where it goes.
/// Switching it off drops the path.
/// </summary>
public sealed class NavigationAgent : Behaviour
{
    private readonly List<Vector3> corners = [];
    private int nextCorner;
    private float currentSpeed;

    /// <summary>The floor to walk on; set by the level.</summary>
    public WalkableArea? Area { get; set; }

    /// <summary>Top speed in world units per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>World units per second squared, for speeding up and for braking.</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>Degrees per second at which it turns to face its way.</summary>
    public float AngularSpeed { get; set; } = 120f;

    /// <summary>It stops this far from the end of its path.</summary>
    public float StoppingDistance { get; set; }

    public Vector3 Destination { get; private set; }

    public bool HasPath => nextCorner < corners.Count;

    public Vector3 Velocity { get; private set; }

    /// <summary>Distance along the path still to walk; 0 without a path.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!HasPath) return 0;
            var position = Transform.Position;
            var total = Flat(corners[nextCorner] - position).Length();
            for (var i = nextCorner + 1; i < corners.Count; i++) total += Flat(corners[i] - corners[i - 1]).Length();
            return total;
        }
    }

    /// <summary>Finds a path to the walkable point nearest <paramref name="target"/>; false when the agent is off or no path exists.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!IsActiveAndEnabled || Area is not { IsBaked: true } area)
        {
            Log.Warning($"\"{Name}\" cannot take a destination: its navigation agent is off or has no baked walkable area.");
            return false;
        }
        Destination = target;
        nextCorner = 0;
        return area.FindPath(Transform.Position, target, corners);
    }

    public void ResetPath()
    {
        corners.Clear();
        nextCorner = 0;
        currentSpeed = 0;
        Velocity = Vector3.Zero;
    }

    protected override void WhenDisabled() => ResetPath();

    protected override void EveryFrame()
    {
        var dt = Time.FrameTime;
        if (!HasPath || dt <= 0) return;
        var remaining = RemainingDistance;
        if (StoppingDistance > 0 && remaining <= StoppingDistance)
        {
            currentSpeed = 0;
            Velocity = Vector3.Zero;
            return;
        }
        var wanted = Speed;
        if (Acceleration > 0)
        {
            // Brake so the speed reaches zero at the path's end.
            wanted = MathF.Min(wanted, MathF.Sqrt(2 * Acceleration * MathF.Max(0, remaining - StoppingDistance)));
            currentSpeed = MathF.Min(wanted, currentSpeed + Acceleration * dt);
        }
        else
        {
            currentSpeed = wanted;
        }
        var travel = currentSpeed * dt;
        var position = Transform.Position;
        var start = position;
        while (HasPath)
        {
            var corner = corners[nextCorner];
            var toCorner = Flat(corner - position);
            var distance = toCorner.Length();
            if (distance > travel)
            {
                position += toCorner / distance * travel;
                break;
            }
            position = new Vector3(corner.X, position.Y, corner.Z);
            travel -= distance;
            nextCorner++;
        }
        if (Area is { } area) position.Y = area.Height;
        Transform.Position = position;
        var moved = Flat(position - start);
        Velocity = moved / dt;
        if (!HasPath)
        {
            ResetPath();
            return;
        }
        Turn(moved, dt);
    }

    private void Turn(Vector3 direction, float dt)
    {
        if (direction.LengthSquared() < 1e-12f || AngularSpeed <= 0) return;
        var current = Transform.Rotation;
        var target = Rotations.LookRotation(direction, Vector3.UnitY);
        var angle = Rotations.Angle(current, target);
        var limit = AngularSpeed * dt;
        Transform.Rotation = angle <= limit ? target : Quaternion.Slerp(current, target, limit / angle);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
