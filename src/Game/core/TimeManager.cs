using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// Owns the time scale: freezes time and plays slow-motion envelopes (ease down, hold in real time, ease back)
/// with the physics step scaled along, so physics steps keep coming at the same real rate.
/// </summary>
public sealed class TimeManager : Behaviour
{
    private static readonly ClassWide<TimeManager?> instance = new();

    private float slowMotionTimeScale = 0.1f;
    private float defaultTimeScale;
    private float defaultFixedDeltaTime;
    private Routine? slowMoCoroutine;
    private bool recordedDefaults;

    public static TimeManager Instance => SingleInstance.Get(instance);

    public bool IsInSlowMotion => slowMoCoroutine is { IsRunning: true };

    // Only the copy that stays records the defaults, and it does so before it registers.
    protected override void AtCreation() => SingleInstance.Claim(this, instance, static t => t.RecordDefaults());

    private void RecordDefaults()
    {
        defaultTimeScale = Time.Scale;
        defaultFixedDeltaTime = Time.PhysicsStepLength;
        recordedDefaults = true;
    }

    protected override void WhenDestroyed()
    {
        StopAllRoutines();
        // A copy that destroyed itself at creation never learnt the defaults; it must not "restore" zeros.
        if (recordedDefaults && Time.Scale != defaultTimeScale) UseDefaultState();
    }

    public void FreezeTime(bool freeze) => Time.Scale = freeze ? 0 : defaultTimeScale;

    public void UseDefaultState()
    {
        if (slowMoCoroutine is not null)
        {
            StopRoutine(slowMoCoroutine);
            slowMoCoroutine = null;
        }
        Time.Scale = defaultTimeScale;
        Time.PhysicsStepLength = defaultFixedDeltaTime;
    }

    public void DoSlowMotion(float slowMotionTimeScale, float attack, float decay, float release, float startDelay)
    {
        UseDefaultState();
        this.slowMotionTimeScale = slowMotionTimeScale;
        slowMoCoroutine = StartRoutine(SlowMotion(attack, decay, release, startDelay));
    }

    public void StopSlowMotion() => UseDefaultState();

    private IEnumerator<Wait> SlowMotion(float attack, float decay, float release, float startDelay)
    {
        yield return Wait.Seconds(startDelay);

        foreach (var step in Ramp(defaultTimeScale, slowMotionTimeScale, attack)) yield return step;
        Apply(slowMotionTimeScale);

        yield return Wait.RealSeconds(decay);

        foreach (var step in Ramp(slowMotionTimeScale, defaultTimeScale, release)) yield return step;
        Time.Scale = defaultTimeScale;
        Time.PhysicsStepLength = defaultFixedDeltaTime;
        slowMoCoroutine = null;
    }

    // The step length follows the scale actually in force (the engine refuses negative scales).
    // Eases the scale from one value to the other over `length` seconds of physics steps, applying it before each step.
    private IEnumerable<Wait> Ramp(float from, float to, float length)
    {
        if (length <= 0) yield break;
        for (var p = 0f; p < 1; p += Time.PhysicsStepLength / length)
        {
            Apply(Lerp(from, to, EaseInOutSin(p)));
            yield return Wait.PhysicsStep;
        }
    }

    private void Apply(float scale)
    {
        Time.Scale = scale;
        Time.PhysicsStepLength = Time.Scale * defaultFixedDeltaTime;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0, 1);

    private static float EaseInOutSin(float x) => -(MathF.Cos(MathF.PI * x) - 1) / 2;
}
