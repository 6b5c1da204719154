namespace SoapWorkshop.Engine.Hosting;

/// <summary>How a host (or a fresh engine start) puts the platform services in place.</summary>
public static class PlatformInstall
{
    /// <summary>Fresh recorders; both analytics services share one, so their calls read in one order.</summary>
    public static void UseRecording()
    {
        PlatformServices.Haptics = new RecordingHaptics();
        var analytics = new RecordingAnalytics();
        PlatformServices.ProgressionAnalytics = analytics;
        PlatformServices.LevelAnalytics = analytics;
    }

    public static void UseDesktop()
    {
        PlatformServices.Haptics = new DesktopHaptics();
        var analytics = new JsonLineAnalytics();
        PlatformServices.ProgressionAnalytics = analytics;
        PlatformServices.LevelAnalytics = analytics;
    }

    /// <summary>Pins the random generator for the whole run when the command line names a number; null leaves the game to seed it.</summary>
    public static void FixRandomSeed(int? seed) => GameRandom.FixSeed(seed);
}
