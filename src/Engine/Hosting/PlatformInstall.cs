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

    /// <summary>The seed option: the random generator's seed fixed for the run, or none (null) for the game's own seeding.</summary>
    public static void FixRandomSeed(int? seed) => GameRandom.FixSeed(seed);
}
