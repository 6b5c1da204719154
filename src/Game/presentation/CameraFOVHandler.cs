using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// Tweens one virtual camera's field of view: a bounce out and back, a timed or instant change, and a reset
/// to the value found at creation. Any new operation first completes what is running.
/// </summary>
public sealed class CameraFOVHandler : Behaviour
{
    /// <summary>Level data.</summary>
    public VirtualCamera targetCamera = null!;
    private float currentFOV;
    private float initFOV;
    /// <summary>Easing of the bounce (level data may replace it).</summary>
    public EaseCurve FOVChangeCurve = EaseCurve.Linear();
    private Tween tweenFOVChangeIn;
    private Tween tweenFOVChangeOut;

    private static readonly EaseCurve StraightLine = EaseCurve.Linear();

    private Func<float> readFieldOfView = null!;
    private Action<float> writeFieldOfView = null!;
    private Action<float> writeCurrentFieldOfView = null!;
    private Action startBounceOut = null!;
    private Action endBounce = null!;
    private Action endChange = null!;
    private float changeTarget;
    private float bounceOutDuration;

    public float CurrentFOV => currentFOV;

    protected override void AtCreation()
    {
        readFieldOfView = () => targetCamera.FieldOfView;
        writeFieldOfView = v => targetCamera.FieldOfView = v;
        writeCurrentFieldOfView = v => targetCamera.FieldOfView = currentFOV = v;
        startBounceOut = StartBounceOut;
        endBounce = () => targetCamera.FieldOfView = currentFOV;
        endChange = EndChange;
        currentFOV = initFOV = targetCamera.FieldOfView;
    }

    /// <summary>Widens or narrows to <paramref name="target"/> and comes back to the current field of view.</summary>
    public void DoFOVBounce(float target, float durationIn, float durationOut)
    {
        StopAllTweens();
        bounceOutDuration = durationOut;
        tweenFOVChangeIn = Tween.To(readFieldOfView, writeFieldOfView, target, durationIn).SetEase(FOVChangeCurve).OnComplete(startBounceOut);
    }

    private void StartBounceOut() =>
        tweenFOVChangeOut = Tween.To(readFieldOfView, writeFieldOfView, currentFOV, bounceOutDuration).SetEase(FOVChangeCurve).OnComplete(endBounce);

    public void ChangeFOV(float target)
    {
        StopAllTweens();
        targetCamera.FieldOfView = target;
        currentFOV = target;
    }

    public void ChangeFOV(float target, float changeTime, EaseCurve? curve)
    {
        StopAllTweens();
        changeTarget = target;
        tweenFOVChangeIn = Tween.To(readFieldOfView, writeCurrentFieldOfView, target, changeTime).SetEase(curve ?? StraightLine).OnComplete(endChange);
    }

    private void EndChange()
    {
        targetCamera.FieldOfView = changeTarget;
        tweenFOVChangeIn = default;
        currentFOV = changeTarget;
    }

    public void ResetFOV() => ChangeFOV(initFOV);

    public void ResetFOV(float duration, EaseCurve? curve) => ChangeFOV(initFOV, duration, curve);

    private void StopAllTweens()
    {
        if (tweenFOVChangeIn.IsAlive) tweenFOVChangeIn.Complete();
        tweenFOVChangeIn = default;
        if (tweenFOVChangeOut.IsAlive) tweenFOVChangeOut.Complete();
        tweenFOVChangeOut = default;
    }

    protected override void WhenDestroyed() => StopAllTweens();
}
