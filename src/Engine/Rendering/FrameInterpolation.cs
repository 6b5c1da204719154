using SoapWorkshop.Engine.Hosting;
using System.Numerics;

namespace SoapWorkshop.Engine;

/// <summary>
/// Smooths an object that moves only in physics steps: it keeps the last two recorded step poses (local
/// position, rotation, scale) and the host draws the object between them, by how far the frame has come
/// towards the next step. Drawing lags one step behind the simulation in exchange for motion without stutter.
/// An object moved outside the steps (a tween, a jump, a new parent) is drawn where it is, and its history
/// starts again from there.
/// </summary>
public sealed class FrameInterpolation : Behaviour
{
    private Pose previous, newest;
    private Pose stepped;
    private Pose settled;
    private bool hasSettled;
    private bool recorded;
    private bool showingBlend;

    /// <summary>The live components, for the host's drawing pass.</summary>
    public static RenderList<FrameInterpolation> Live { get; } = new();

    static FrameInterpolation() => ClassWideState.Register(static () => Live.Clear());

    /// <summary>Records the object's current local pose as the newest step pose; the first record fills both.</summary>
    public void RecordStepPose()
    {
        var pose = Pose.Of(Transform);
        previous = recorded ? newest : pose;
        newest = pose;
        recorded = true;
    }

    /// <summary>Forgets the older pose: after a jump the object is drawn where it now is, not sliding there.</summary>
    public void Teleport()
    {
        previous = newest = Pose.Of(Transform);
        recorded = true;
    }

    /// <summary>The pose drawn at <paramref name="fraction"/> (0 the older step pose, 1 the newest).</summary>
    public (Vector3 Position, Quaternion Rotation, Vector3 Scale) BlendAt(float fraction)
    {
        var f = Math.Clamp(fraction, 0, 1);
        return (Vector3.Lerp(previous.Position, newest.Position, f),
            Quaternion.Slerp(previous.Rotation, newest.Rotation, f),
            Vector3.Lerp(previous.Scale, newest.Scale, f));
    }

    /// <summary>After the frame's physics steps: notes where each object was left by them.</summary>
    internal static void NoteStepsEnded()
    {
        for (var i = 0; i < Live.Count; i++)
        {
            var f = Live[i];
            f.settled = Pose.Of(f.Transform);
            f.hasSettled = true;
        }
    }

    /// <summary>
    /// Where <paramref name="t"/> is drawn this frame: its blended position if it carries a live component that
    /// blends it, else where it is. Cameras follow this, so the view moves as smoothly as what it follows.
    /// </summary>
    public static Vector3 DrawnPosition(Transform t)
    {
        if (t.SceneObject.GetComponent<FrameInterpolation>() is not { IsActiveAndEnabled: true, recorded: true } f || f.MovedOutsideSteps) return t.Position;
        var local = f.BlendAt(Time.PhysicsStepFraction).Position;
        return t.Parent is null ? local : t.Parent.TransformPoint(local);
    }

    private bool MovedOutsideSteps => hasSettled && Pose.Of(Transform) != settled;

    /// <summary>For the host: puts every live component's object at its blend for this frame, to be drawn.</summary>
    public static void ShowBlended()
    {
        var fraction = Time.PhysicsStepFraction;
        for (var i = 0; i < Live.Count; i++) Live[i].ShowBlend(fraction);
    }

    /// <summary>For the host, after drawing: puts every object back at its simulated pose.</summary>
    public static void ShowStepped()
    {
        for (var i = 0; i < Live.Count; i++) Live[i].Restore();
    }

    private void ShowBlend(float fraction)
    {
        if (!recorded) return;
        var t = Transform;
        stepped = Pose.Of(t);
        if (MovedOutsideSteps)
        {
            Teleport();
            return;
        }
        var (position, rotation, scale) = BlendAt(fraction);
        t.LocalPosition = position;
        t.LocalRotation = rotation;
        t.LocalScale = scale;
        showingBlend = true;
    }

    private void Restore()
    {
        if (!showingBlend) return;
        showingBlend = false;
        stepped.ApplyTo(Transform);
        // Written back, a rotation may differ from the settled one in its last bit: that is no move of its own.
        if (hasSettled) settled = Pose.Of(Transform);
    }

    protected override void WhenEnabled()
    {
        recorded = false;
        hasSettled = false;
        Live.Add(this);
    }

    protected override void WhenDisabled() => Live.Remove(this);

    private readonly record struct Pose(Vector3 Position, Quaternion Rotation, Vector3 Scale)
    {
        public static Pose Of(Transform t) => new(t.LocalPosition, t.LocalRotation, t.LocalScale);

        public void ApplyTo(Transform t)
        {
            t.LocalPosition = Position;
            t.LocalRotation = Rotation;
            t.LocalScale = Scale;
        }
    }
}
