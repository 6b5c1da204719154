using System.Runtime.InteropServices;
using SoapWorkshop.Engine;
using SoapWorkshop.Engine.Hosting;

namespace SoapWorkshop;

/// <summary>Runs the game with no window on a simulated clock, each frame 1 / the target frame rate long.</summary>
public static class HeadlessHost
{
    private static volatile bool interrupted;

    /// <summary>Runs frames until a limit is reached, the game quits or an interrupt arrives; returns frames and simulated seconds.</summary>
    public static (int Frames, double Seconds) Run(HostOptions options)
    {
        var clock = new SimulatedClock();
        EngineLoop.Reset(clock, options.DataDir);
        PlatformInstall.UseDesktop();
        PlatformInstall.FixRandomSeed(options.Seed);
        HostBoot.Start(options);

        // Ctrl+C, a termination request or the terminal closing ends the run as every other end, saved.
        interrupted = false;
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Interrupt);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Interrupt);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, Interrupt);
        var frames = 0;
        try
        {
            while (!interrupted && !Application.QuitRequested && !options.LimitReached(frames, clock.Now))
            {
                clock.FrameStep = 1.0 / (Time.TargetFrameRate > 0 ? Time.TargetFrameRate : 60);
                EngineLoop.RunFrame();
                frames++;
            }
        }
        finally
        {
            // The run ends as the app leaving the screen would: focus goes, so the save is written.
            Application.SetFocus(false);
            Application.Quit();
        }
        return (frames, clock.Now);
    }

    private static void Interrupt(PosixSignalContext context)
    {
        context.Cancel = true;
        interrupted = true;
    }
}
