using System.Runtime.InteropServices;
using Raylib_cs;
using SoapWorkshop.Engine;
using SoapWorkshop.Engine.Hosting;

namespace SoapWorkshop.Desktop;

/// <summary>
/// Runs the game in a window on the wall clock: the mouse (and keys) as touch 0, the model drawn each frame,
/// frame pacing from the engine's target frame rate and vertical sync, focus changes reported to the game.
/// F11 toggles full screen; F3 the debug view; Esc, closing the window or an interrupt from the terminal reports focus lost, then quits.
/// </summary>
public static class DesktopHost
{
    public const string Title = "Soap Workshop";

    private static volatile bool interrupted;

    /// <summary>Whether a window can be opened at all; the window library crashes, rather than fails, without a display.</summary>
    public static bool HasDisplay() => X11Display.CanConnect();

    /// <summary>Opens the window, starts a clean engine, runs <paramref name="boot"/> and then frames until told to stop.</summary>
    public static DesktopRun Run(DesktopOptions options, Action boot)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (AntiAliasing.Resolve(options.Multisample, options.DataDir)) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, Title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be opened (is there a display?).");
        Raylib.SetWindowMinSize(320, 180);
        try
        {
            return RunFrames(options, boot);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static DesktopRun RunFrames(DesktopOptions options, Action boot)
    {
        var clock = new WallClock();
        EngineLoop.Reset(clock, options.DataDir);
        PlatformInstall.UseDesktop();
        PlatformInstall.FixRandomSeed(options.Seed);
        TouchInput.Source = new WindowTouchSource();
        SyncScreen();
        using var audio = new AudioPlayer();
        using var drawer = new FrameDrawer();
        boot();
        EngineLoop.Draw = () => drawer.Draw();

        // Ctrl+C, a termination request or the terminal closing ends the run like closing the window, instead of killing it unsaved.
        interrupted = false;
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Interrupt);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Interrupt);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, Interrupt);
        var pacing = new FramePacing();
        var debugKey = new DebugViewKey();
        var focused = true;
        var frames = 0;
        // A lost display connection ends the run as every other end: focus lost (the save) first, then the caller's summary.
        X11Display.Watch(() =>
        {
            Log.Error("The connection to the display was lost");
            Application.SetFocus(false);
            Application.Quit();
            options.DisplayLost?.Invoke(new DesktopRun(frames, clock.Now));
            Environment.Exit(0);
        }, Log.Warning);
        try
        {
            RunUntilDone();
            if (options.Screenshot is { } path) drawer.Draw(path);
        }
        finally
        {
            // However the run ends, even by a failing frame, it ends as a phone leaving the app: the game hears of
            // the lost focus (and saves) first. Also when the window was already out of focus: the game kept
            // running behind it, so the last save is stale.
            Application.SetFocus(false);
            Application.Quit();
        }
        return new DesktopRun(frames, clock.Now);

        void RunUntilDone()
        {
            while (true)
            {
                if (Raylib.WindowShouldClose() || interrupted) break;
                if (Raylib.IsWindowFocused() != focused)
                {
                    focused = !focused;
                    Application.SetFocus(focused);
                }
                if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
                debugKey.Update(Raylib.IsKeyPressed(KeyboardKey.F3), Raylib.IsKeyReleased(KeyboardKey.F3), clock.Now);
                pacing.Apply();
                SyncScreen();
                EngineLoop.RunFrame();
                options.FrameDone?.Invoke(drawer.Stats);
                audio.Update();
                frames++;
                if (Application.QuitRequested || Done(options, frames, clock.Now)) break;
            }
        }
    }

    private static void Interrupt(PosixSignalContext context)
    {
        context.Cancel = true;
        interrupted = true;
    }

    private static void SyncScreen()
    {
        Screen.Width = Raylib.GetScreenWidth();
        Screen.Height = Raylib.GetScreenHeight();
    }

    private static bool Done(DesktopOptions options, int frames, double seconds) =>
        (options.Frames is { } f && frames >= f) || (options.Seconds is { } s && seconds >= s);
}
