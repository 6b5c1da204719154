using SoapWorkshop.Engine;
using SoapWorkshop.Engine.Hosting;

namespace SoapWorkshop;

/// <summary>Runs the game with no window on a simulated clock, each frame 1 / the target frame rate long.</summary>
public static class HeadlessHost
{
    /// <summary>Runs frames until a limit is reached, the game quits or an interrupt arrives; returns frames and simulated seconds.</summary>
    public static (int Frames, double Seconds) Run(HostOptions options, RunSession session)
    {
        // Caught before the boot makes the first save, so a signal that follows it always ends the run saved.
        using var signals = new StopSignals();
        var simulated = new SimulatedClock();
        IClock clock = session.Replay is { } replay ? replay : simulated;
        EngineLoop.Reset(clock, session.DataDir);
        PlatformInstall.UseDesktop();
        PlatformInstall.FixRandomSeed(session.Seed);
        HostBoot.Start(options, session);

        var frames = 0;
        try
        {
            while (!signals.Received && !Application.QuitRequested && !options.LimitReached(frames, clock.Now))
            {
                // A replay runs on its recorded clock and ends with its last frame.
                if (session.Replay is { } r)
                {
                    if (!r.Advance()) break;
                }
                else simulated.FrameStep = 1.0 / (Time.TargetFrameRate > 0 ? Time.TargetFrameRate : 60);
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
}
