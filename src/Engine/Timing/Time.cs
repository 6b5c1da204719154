using SoapWorkshop.Engine.Hosting;

namespace SoapWorkshop.Engine;

/// <summary>Frame time, time scale, physics step and real time, as the frame loop sets them.</summary>
public static class Time
{
    private static float scale = 1f;

    /// <summary>Scaled seconds of this frame; inside a physics step it reads the step length.</summary>
    public static float FrameTime => InPhysicsStep ? PhysicsStepLength : ScaledFrameTime;

    internal static float ScaledFrameTime { get; set; }

    /// <summary>Seconds of this frame, untouched by the time scale (still capped by <see cref="MaximumFrameTime"/>).</summary>
    public static float UnscaledFrameTime { get; internal set; }

    /// <summary>Game time multiplier; 0 stops physics steps and scaled waits.</summary>
    public static float Scale
    {
        get => scale;
        set => scale = value < 0 ? 0 : value;
    }

    public static float PhysicsStepLength { get; set; } = 0.02f;

    /// <summary>The most time one frame may advance the game, so a stall slows the game instead of spiralling.</summary>
    public static float MaximumFrameTime { get; set; } = 1f / 3f;

    /// <summary>
    /// The most physics steps one frame runs; the debt beyond them is dropped, so slow steps cannot make the next
    /// frame slower still. The default leaves the longest frame at normal speed (1/3 s of 0.02 s steps) its steps.
    /// </summary>
    public static int MaximumPhysicsStepsPerFrame { get; set; } = 20;

    /// <summary>Frames that hit <see cref="MaximumPhysicsStepsPerFrame"/> since start-up.</summary>
    public static int CappedPhysicsFrames { get; internal set; }

    public static bool InPhysicsStep { get; internal set; }

    /// <summary>How far this frame has come from the last physics step towards the next one, 0..1.</summary>
    public static float PhysicsStepFraction { get; internal set; }

    /// <summary>Scaled seconds since start-up.</summary>
    public static double GameTime { get; internal set; }

    /// <summary>Unscaled seconds since start-up, frame by frame.</summary>
    public static double UnscaledGameTime { get; internal set; }

    /// <summary>Real seconds since start-up, read from the clock; neither the time scale nor a freeze touches it.</summary>
    public static float RealTimeSinceStartup => (float)(clock.Now - startedAt);

    public static int FrameCount { get; internal set; }

    /// <summary>The frame rate the host should aim for; -1 leaves it to the host.</summary>
    public static int TargetFrameRate { get; set; } = -1;

    /// <summary>0 leaves vertical sync off; 1 syncs each frame to the display.</summary>
    public static int VSyncCount { get; set; } = 1;

    private static IClock clock = new SimulatedClock();
    private static double startedAt;

    internal static IClock Clock => clock;

    internal static void Reset(IClock newClock)
    {
        clock = newClock;
        startedAt = newClock.Now;
        scale = 1f;
        ScaledFrameTime = 0;
        UnscaledFrameTime = 0;
        PhysicsStepLength = 0.02f;
        MaximumFrameTime = 1f / 3f;
        MaximumPhysicsStepsPerFrame = 20;
        CappedPhysicsFrames = 0;
        InPhysicsStep = false;
        PhysicsStepFraction = 0;
        GameTime = 0;
        UnscaledGameTime = 0;
        FrameCount = 0;
        TargetFrameRate = -1;
        VSyncCount = 1;
    }
}
