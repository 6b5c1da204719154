namespace SoapWorkshop.Engine.Hosting;

/// <summary>
/// Runs one frame at a time in a fixed order: physics steps due, touch input, before-first-frame calls,
/// per-frame calls, delayed calls and routines, tweens, late calls, drawing, then destroys and scene switches.
/// </summary>
public static class EngineLoop
{
    private static double lastNow;
    private static double physicsDebt;

    /// <summary>Set by the host: draws the frame after the late calls and before destroys.</summary>
    public static Action? Draw { get; set; }

    /// <summary>Starts the engine over: a new clock, an empty scene and clean class-wide state.</summary>
    public static void Reset(IClock? clock = null, string? dataFolder = null)
    {
        Draw = null;
        Lifecycle.Reset();
        Routines.Reset();
        DelayedCalls.Reset();
        Destroyer.Reset();
        SceneManager.Reset();
        SceneObject.ResetIds();
        Time.Reset(clock ?? new SimulatedClock());
        Application.Reset(dataFolder);
        SettingsStore.Reset();
        GameRandom.Reset();
        Log.ClearRecent();
        PhysicsWorld.Reset();
        Tweens.Reset();
        TouchInput.Reset();
        Screen.Reset();
        ClassWideState.ResetAll();
        lastNow = Time.Clock.Now;
        physicsDebt = 0;
    }

    public static void RunFrames(int count)
    {
        for (var i = 0; i < count; i++) RunFrame();
    }

    public static void RunFrame()
    {
        if (Time.Clock is SimulatedClock { FrameStep: > 0 } simulated) simulated.Advance(simulated.FrameStep);
        var now = Time.Clock.Now;
        var elapsed = Math.Max(0, now - lastNow);
        lastNow = now;

        Time.FrameCount++;
        var unscaled = (float)Math.Min(elapsed, Time.MaximumFrameTime);
        Time.UnscaledFrameTime = unscaled;
        Time.ScaledFrameTime = unscaled * Time.Scale;
        Time.UnscaledGameTime += unscaled;
        Time.GameTime += Time.ScaledFrameTime;

        RunPhysicsSteps();
        TouchInput.Update();
        Lifecycle.RunStarts();
        Lifecycle.RunFrame();
        DelayedCalls.RunDue();
        Routines.InFrame();
        Tweens.Update();
        Lifecycle.RunLate();
        Draw?.Invoke();
        DebugView.EndFrame();
        Destroyer.Flush();
        SceneManager.EndOfFrame();
    }

    private static void RunPhysicsSteps()
    {
        if (Time.PhysicsStepLength <= 0) return;
        physicsDebt += Time.ScaledFrameTime;
        // The step length is read for every step: a routine that resumes after one step may change it for the next.
        // A hair of tolerance so 0.02 s of frame time makes exactly one step despite rounding.
        var steps = 0;
        for (var step = Time.PhysicsStepLength; step > 0 && physicsDebt >= step - 1e-7; step = Time.PhysicsStepLength)
        {
            if (steps == Time.MaximumPhysicsStepsPerFrame)
            {
                Time.CappedPhysicsFrames++;
                physicsDebt = 0;
                break;
            }
            physicsDebt -= step;
            steps++;
            Time.InPhysicsStep = true;
            // Routines waiting for the step resume inside it, so they read the step length as the frame time too.
            try
            {
                Lifecycle.RunPhysicsStep();
                PhysicsWorld.Step(step);
                Routines.AfterPhysicsStep();
            }
            finally
            {
                Time.InPhysicsStep = false;
            }
        }
        if (steps > 0) FrameInterpolation.NoteStepsEnded();
        var length = Time.PhysicsStepLength;
        Time.PhysicsStepFraction = (float)Math.Clamp(physicsDebt / length, 0, 1);
    }
}
