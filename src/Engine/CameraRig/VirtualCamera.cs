using System.Numerics;
using SoapWorkshop.Engine.Hosting;

namespace SoapWorkshop.Engine;

/// <summary>
/// A camera position the rig can show: it follows a target at a world-space offset and turns to look at a
/// target (either may be unset: then its own transform is used). Among live virtual cameras the rig shows the
/// one with the highest <see cref="Priority"/>; of equal ones, the one whose priority was set (or that went
/// live) last.
/// </summary>
public sealed class VirtualCamera : Behaviour
{
    private static long raiseCounter;
    private int priority = 10;

    static VirtualCamera() => ClassWideState.Register(() =>
    {
        raiseCounter = 0;
        Live.Clear();
    });

    /// <summary>The live virtual cameras.</summary>
    public static RenderList<VirtualCamera> Live { get; } = new();

    /// <summary>Setting a priority at or above the current one counts as raising it, for ties.</summary>
    public int Priority
    {
        get => priority;
        set
        {
            if (value >= priority) RaisedAt = ++raiseCounter;
            priority = value;
        }
    }

    internal long RaisedAt { get; private set; }

    public Transform? Follow { get; set; }

    /// <summary>Where the camera sits relative to the follow target, in world axes.</summary>
    public Vector3 FollowOffset { get; set; }

    /// <summary>Seconds to close about two thirds of the gap to the follow point; 0 sticks to it.</summary>
    public float FollowDamping { get; set; }

    public Transform? LookAt { get; set; }

    /// <summary>Vertical field of view in degrees, passed to the main camera while this one is shown.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>Moves the camera's own transform to where it should be this frame.</summary>
    internal void UpdatePose(float deltaTime, bool snap)
    {
        var t = Transform;
        if (Follow.IsValid())
        {
            var goal = FrameInterpolation.DrawnPosition(Follow) + FollowOffset;
            t.Position = snap || FollowDamping <= 0 ? goal : Vector3.Lerp(t.Position, goal, 1 - MathF.Exp(-deltaTime / FollowDamping));
        }
        if (LookAt.IsValid())
        {
            var direction = FrameInterpolation.DrawnPosition(LookAt) - t.Position;
            if (direction.LengthSquared() > 1e-10f) t.Rotation = Rotations.LookRotation(direction, Vector3.UnitY);
        }
    }

    protected override void WhenEnabled()
    {
        RaisedAt = ++raiseCounter;
        Live.Add(this);
    }

    protected override void WhenDisabled() => Live.Remove(this);
}
