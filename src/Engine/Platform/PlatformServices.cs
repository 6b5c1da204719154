using SoapWorkshop.Engine.Hosting;

namespace SoapWorkshop.Engine;

/// <summary>
/// The haptics and the two analytics services the game talks to. A fresh engine start installs recording
/// ones; the hosts install the desktop ones (<see cref="PlatformInstall"/>).
/// </summary>
public static class PlatformServices
{
    private static readonly RecordingAnalytics FirstRecorder = new();

    static PlatformServices() => ClassWideState.Register(PlatformInstall.UseRecording);

    public static IHaptics Haptics { get; set; } = new RecordingHaptics();

    public static IProgressionAnalytics ProgressionAnalytics { get; set; } = FirstRecorder;

    public static ILevelAnalytics LevelAnalytics { get; set; } = FirstRecorder;
}
