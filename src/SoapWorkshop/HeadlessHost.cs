using System.Globalization;
using SoapWorkshop.Engine;
using SoapWorkshop.Game;
using SoapWorkshop.Engine.Hosting;

namespace SoapWorkshop;

/// <summary>Runs the game with no window on a simulated clock, each frame 1 / the target frame rate long.</summary>
public static class HeadlessHost
{
    private const int DefaultFrames = 600;

    public static int Run(HostOptions options)
    {
        var clock = new SimulatedClock();
        EngineLoop.Reset(clock, options.DataDir);
        PlatformInstall.UseDesktop();
        if (options.Seed is { } seed) GameRandom.Seed(seed);
        GameBoot.Start();
        if (options.Autoplay) TouchInput.Source = new WalkSquareTouches();
        var frames = 0;
        while (!Application.QuitRequested && !Done(options, frames, clock.Now))
        {
            clock.FrameStep = 1.0 / (Time.TargetFrameRate > 0 ? Time.TargetFrameRate : 60);
            EngineLoop.RunFrame();
            frames++;
        }
        // The run ends as the app leaving the screen would: focus goes, so the save is written.
        Application.SetFocus(false);
        Application.Quit();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"frames={frames} seconds={clock.Now:0.00} {GameBoot.Summary()}"));
        return 0;
    }

    private static bool Done(HostOptions options, int frames, double seconds)
    {
        if (options.Frames is { } f) return frames >= f;
        if (options.Seconds is { } s) return seconds >= s;
        return frames >= DefaultFrames;
    }
}
