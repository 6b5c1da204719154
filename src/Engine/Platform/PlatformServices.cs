namespace SoapWorkshop.Engine;

/// <summary>
/// The haptics and the two analytics services the game talks to. A fresh engine start installs recording
/// ones; the hosts install the desktop ones.
/// </summary>
public static class PlatformServices
{
    private static readonly RecordingAnalytics FirstRecorder = new();

    static PlatformServices() => ClassWideState.Register(UseRecording);

    public static IHaptics Haptics { get; set; } = new RecordingHaptics();

    public static IProgressionAnalytics ProgressionAnalytics { get; set; } = FirstRecorder;

    public static ILevelAnalytics LevelAnalytics { get; set; } = FirstRecorder;

    /// <summary>Fresh recorders; both analytics services share one, so their calls read in one order.</summary>
    public static void UseRecording()
    {
        Haptics = new RecordingHaptics();
        var analytics = new RecordingAnalytics();
        ProgressionAnalytics = analytics;
        LevelAnalytics = analytics;
    }

    public static void UseDesktop()
    {
        Haptics = new DesktopHaptics();
        var analytics = new JsonLineAnalytics();
        ProgressionAnalytics = analytics;
        LevelAnalytics = analytics;
    }
}
