using System.Numerics;
using System.Runtime.CompilerServices;

namespace SoapWorkshop.Engine;

/// <summary>
/// One pooled tween or sequence. Handles hold the <see cref="Generation"/> they were given; it moves on when
/// the tween ends, so a stale handle never reaches the node's next use.
/// </summary>
internal sealed class TweenNode
{
    // Frame times are floats summed over many frames; without some slack a 0.4 s tween at 60 frames a
    // second could end a frame late.
    internal const double Tolerance = 1e-5;

    public int Generation;
    public bool Alive;
    public TweenKind Kind;
    public Transform? Transform;
    public SceneObject? Link;
    public Vector3 StartVector;
    public Vector3 EndVector;
    public Quaternion StartRotation;
    public Quaternion EndRotation;
    public float StartValue;
    public float EndValue;
    public int Axis;
    // A value tween's getter and setter: plain ones, or, with ValueState set, ones that take it.
    public Delegate? Getter;
    public Delegate? Setter;
    public object? ValueState;
    public float Duration;
    public float Delay;
    public float Vibrato;
    public float Elasticity;
    public Ease Ease = Easing.Default;
    public EaseCurve? Curve;
    public bool RealTime;
    /// <summary>How many seconds of the tween's own time pass in one of the clock's; the pace it was started in.</summary>
    public float Speed = 1;
    public StateCall OnStart;
    public StateCall OnComplete;
    public double Time;
    public bool HasStarted;
    public int CreatedFrame;
    public TweenNode? Parent;

    // Sequences only: the timeline, sorted by time (pooled apart, so plain tweens carry none), and where
    // the next append and join go.
    public List<SequenceEntry> Entries = Tweens.NoEntries;
    public double Length;
    public double LastPlaced;

    // A value tween with state works on that state, so a destroyed behaviour there ends it like a destroyed transform.
    private bool TargetGone =>
        (Transform is not null && Transform.SceneObject.IsDestroyed) || (Link is not null && Link.IsDestroyed) ||
        ValueState is Component { IsDestroyed: true };

    /// <summary>Delay plus run time: how much of a sequence's timeline this tween takes.</summary>
    public double Span => Delay + (Kind == TweenKind.Sequence ? Length : Duration);

    public void Advance(double dt)
    {
        Time += dt;
        if (TargetGone)
        {
            End();
            return;
        }
        if (!HasStarted)
        {
            if (Time + Tolerance < Delay) return;
            Begin();
            if (!Alive) return;
        }
        var active = Time - Delay;
        if (Kind == TweenKind.Sequence)
        {
            RunTimeline(active);
            if (Alive && active + Tolerance >= Length) Finish();
        }
        else if (active + Tolerance >= Duration)
        {
            Apply(EaseAt(1));
            if (Alive) Finish();
        }
        else
        {
            Apply(EaseAt((float)(active / Duration)));
        }
    }

    /// <summary>Jumps to the end value and runs the completion callback (a sequence completes all it holds first).</summary>
    public void Complete()
    {
        if (!Alive) return;
        if (TargetGone)
        {
            End();
            return;
        }
        if (!HasStarted)
        {
            Begin();
            if (!Alive) return;
        }
        if (Kind == TweenKind.Sequence) RunTimeline(double.PositiveInfinity);
        else Apply(EaseAt(1));
        if (Alive) Finish();
    }

    /// <summary>Ends without the completion callback; a sequence takes what it holds with it.</summary>
    public void End()
    {
        if (!Alive) return;
        Alive = false;
        Generation++;
        Tweens.NoteEnded();
        foreach (var entry in Entries) entry.Node?.End();
    }

    public void Clear()
    {
        Transform = null;
        Link = null;
        Getter = null;
        Setter = null;
        ValueState = null;
        Curve = null;
        OnStart = default;
        OnComplete = default;
        Parent = null;
        Entries = Tweens.NoEntries;
        Length = 0;
        LastPlaced = 0;
        Time = 0;
        HasStarted = false;
        Delay = 0;
        RealTime = false;
        Speed = 1;
        Ease = Easing.Default;
    }

    private float EaseAt(float x) => Curve?.Evaluate(x) ?? Easing.Evaluate(Ease, x);

    private void Begin()
    {
        HasStarted = true;
        var t = Transform;
        switch (Kind)
        {
            case TweenKind.Move: StartVector = t!.Position; break;
            case TweenKind.LocalMove: StartVector = t!.LocalPosition; break;
            case TweenKind.MoveAxis: StartValue = Component(t!.Position, Axis); break;
            case TweenKind.Rotate: StartRotation = t!.Rotation; break;
            case TweenKind.LocalRotate: StartRotation = t!.LocalRotation; break;
            case TweenKind.Scale: StartVector = t!.LocalScale; break;
            case TweenKind.PunchPosition: StartVector = t!.LocalPosition; break;
            case TweenKind.PunchRotation: StartRotation = t!.LocalRotation; break;
            case TweenKind.Value: StartValue = GetValue(); break;
        }
        Tweens.Invoke(this, OnStart);
    }

    private void Apply(float t)
    {
        var target = Transform;
        switch (Kind)
        {
            case TweenKind.Move: target!.Position = Vector3.Lerp(StartVector, EndVector, t); break;
            case TweenKind.LocalMove: target!.LocalPosition = Vector3.Lerp(StartVector, EndVector, t); break;
            case TweenKind.MoveAxis: target!.Position = WithComponent(target.Position, Axis, Lerp(StartValue, EndValue, t)); break;
            case TweenKind.Rotate: target!.Rotation = t == 1 ? EndRotation : Quaternion.Slerp(StartRotation, EndRotation, t); break;
            case TweenKind.LocalRotate: target!.LocalRotation = t == 1 ? EndRotation : Quaternion.Slerp(StartRotation, EndRotation, t); break;
            case TweenKind.Scale: target!.LocalScale = Vector3.Lerp(StartVector, EndVector, t); break;
            case TweenKind.PunchPosition: target!.LocalPosition = StartVector + EndVector * Punch.Share(t, Vibrato, Elasticity, Duration); break;
            case TweenKind.PunchRotation:
                target!.LocalRotation = Rotations.Euler(EndVector * Punch.Share(t, Vibrato, Elasticity, Duration)) * StartRotation;
                break;
            case TweenKind.Value: SetValue(Lerp(StartValue, EndValue, t)); break;
        }
    }

    private void RunTimeline(double timeline)
    {
        for (var i = 0; i < Entries.Count && Alive; i++)
        {
            var entry = Entries[i];
            if (entry.At > timeline + Tolerance) break;
            if (entry.Node is { } child)
            {
                if (child.Alive) child.Advance(Math.Max(0, timeline - entry.At - child.Time));
            }
            else if (!entry.Fired)
            {
                entry.Fired = true;
                Entries[i] = entry;
                Tweens.Invoke(this, entry.Callback);
            }
        }
    }

    private void Finish()
    {
        Alive = false;
        Generation++;
        Tweens.NoteEnded();
        Tweens.Invoke(this, OnComplete);
    }

    // The state is a reference, so a Func<T, float> is called exactly as a Func<object, float> would be.
    private float GetValue() => ValueState is null ? ((Func<float>)Getter!)() : Unsafe.As<Func<object, float>>(Getter!)(ValueState);

    private void SetValue(float value)
    {
        if (ValueState is null) ((Action<float>)Setter!)(value);
        else Unsafe.As<Action<object, float>>(Setter!)(ValueState, value);
    }

    /// <summary>The name of what the tween works on, for error messages.</summary>
    public string TargetName(object? callbackTarget) =>
        Transform?.SceneObject.Name ?? Link?.Name ?? callbackTarget switch
        {
            Component c => c.IsDestroyed ? "(destroyed)" : c.Name,
            SceneObject o => o.Name,
            null => "(none)",
            var other => other.GetType().Name,
        };

    // Exact at both ends, so a finished tween lands on its end value.
    private static float Lerp(float a, float b, float t) => a * (1 - t) + b * t;

    private static float Component(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    private static Vector3 WithComponent(Vector3 v, int axis, float value) => axis switch
    {
        0 => v with { X = value },
        1 => v with { Y = value },
        _ => v with { Z = value },
    };
}
