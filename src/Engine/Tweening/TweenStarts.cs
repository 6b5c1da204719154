using System.Numerics;

namespace SoapWorkshop.Engine;

/// <summary>Starting tweens. Each runs on scaled time with the default ease unless told otherwise.</summary>
public readonly partial struct Tween
{
    public static Tween Move(Transform target, Vector3 position, float duration) =>
        OnTransform(TweenKind.Move, target, duration, position);

    public static Tween LocalMove(Transform target, Vector3 localPosition, float duration) =>
        OnTransform(TweenKind.LocalMove, target, duration, localPosition);

    /// <summary>Moves along the world x axis only; the other coordinates stay as they are each frame.</summary>
    public static Tween MoveX(Transform target, float x, float duration) => MoveAxis(target, 0, x, duration);

    public static Tween MoveY(Transform target, float y, float duration) => MoveAxis(target, 1, y, duration);

    public static Tween MoveZ(Transform target, float z, float duration) => MoveAxis(target, 2, z, duration);

    /// <summary>Turns the world rotation the shorter way to <paramref name="rotation"/>.</summary>
    public static Tween Rotate(Transform target, Quaternion rotation, float duration) =>
        OnTransform(TweenKind.Rotate, target, duration, rotation: rotation);

    public static Tween Rotate(Transform target, Vector3 eulerDegrees, float duration) =>
        Rotate(target, Rotations.Euler(eulerDegrees), duration);

    public static Tween LocalRotate(Transform target, Quaternion localRotation, float duration) =>
        OnTransform(TweenKind.LocalRotate, target, duration, rotation: localRotation);

    public static Tween LocalRotate(Transform target, Vector3 localEulerDegrees, float duration) =>
        LocalRotate(target, Rotations.Euler(localEulerDegrees), duration);

    /// <summary>Tweens the local scale.</summary>
    public static Tween Scale(Transform target, Vector3 localScale, float duration) =>
        OnTransform(TweenKind.Scale, target, duration, localScale);

    /// <summary>
    /// Swings the local position towards start + <paramref name="punch"/> and back, <paramref name="vibrato"/>
    /// times a second with a falling amplitude, overshooting the start by <paramref name="elasticity"/> (0..1)
    /// of it; it ends exactly at the start.
    /// </summary>
    public static Tween PunchPosition(Transform target, Vector3 punch, float duration, float vibrato = 10, float elasticity = 1) =>
        Punched(TweenKind.PunchPosition, target, punch, duration, vibrato, elasticity);

    /// <summary>A punch of the local rotation by Euler angles in degrees, about the parent's axes.</summary>
    public static Tween PunchRotation(Transform target, Vector3 punchDegrees, float duration, float vibrato = 10, float elasticity = 1) =>
        Punched(TweenKind.PunchRotation, target, punchDegrees, duration, vibrato, elasticity);

    /// <summary>Tweens a value read through <paramref name="getter"/> (once, at the start) and written through <paramref name="setter"/>.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var node = Tweens.Take(TweenKind.Value, duration);
        node.Getter = getter;
        node.Setter = setter;
        node.EndValue = end;
        return new Tween(node);
    }

    /// <summary>
    /// Like <see cref="To(Func{float}, Action{float}, float, float)"/>, with a getter and setter taking
    /// <paramref name="state"/>: <c>To(this, static m => m.fill, static (m, v) => m.fill = v, 1, 0.5f)</c> allocates nothing.
    /// </summary>
    public static Tween To<T>(T state, Func<T, float> getter, Action<T, float> setter, float end, float duration) where T : class
    {
        ArgumentNullException.ThrowIfNull(state);
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var node = Tweens.Take(TweenKind.Value, duration);
        node.Getter = getter;
        node.Setter = setter;
        node.ValueState = state;
        node.EndValue = end;
        return new Tween(node);
    }

    /// <summary>
    /// Until the scope is disposed, tweens started run <paramref name="speed"/> times as fast, and so do the tweens
    /// their callbacks start: <c>using var pace = Tween.Paced(1.2f);</c> speeds a whole chain of steps.
    /// </summary>
    public static PaceScope Paced(float speed) => new(speed);

    /// <summary>A tween that only waits, then runs its completion callback.</summary>
    public static Tween Timer(float duration) => new(Tweens.Take(TweenKind.Timer, duration));

    /// <summary>An empty sequence; fill it before the next frame, when it starts.</summary>
    public static Sequence Sequence() => new(Tweens.Take(TweenKind.Sequence, 0));

    private static Tween MoveAxis(Transform target, int axis, float value, float duration)
    {
        var tween = OnTransform(TweenKind.MoveAxis, target, duration);
        tween.node!.Axis = axis;
        tween.node.EndValue = value;
        return tween;
    }

    private static Tween Punched(TweenKind kind, Transform target, Vector3 punch, float duration, float vibrato, float elasticity)
    {
        var tween = OnTransform(kind, target, duration, punch);
        tween.node!.Vibrato = vibrato;
        tween.node.Elasticity = elasticity;
        return tween;
    }

    private static Tween OnTransform(TweenKind kind, Transform target, float duration, Vector3 end = default, Quaternion rotation = default)
    {
        ArgumentNullException.ThrowIfNull(target);
        var node = Tweens.Take(kind, duration);
        node.Transform = target;
        node.EndVector = end;
        node.EndRotation = rotation;
        return new Tween(node);
    }
}
