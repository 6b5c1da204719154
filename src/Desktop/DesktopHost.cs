using Raylib_cs;
using SoapWorkshop.Engine;
using SoapWorkshop.Engine.Hosting;

namespace SoapWorkshop.Desktop;

/// <summary>
/// Runs the game in a window on the wall clock: the mouse (and keys, and a gamepad's stick) as touch 0, the model
/// drawn each frame, frame pacing from the engine's target frame rate and vertical sync, focus changes reported to
/// the game. Esc (or the gamepad's start) opens the pause menu, which stops the game's frames and clock; losing
/// focus saves and, unless nobody watches, pauses too. F11 toggles full screen. Quitting from the menu, Ctrl+Q,
/// closing the window or an interrupt from the terminal reports focus lost (the save), then ends the run.
/// </summary>
public static class DesktopHost
{
    public const string Title = "Soap Workshop";

    /// <summary>Whether a window can be opened at all; the window library crashes, rather than fails, without a display.</summary>
    public static bool HasDisplay() => !OperatingSystem.IsLinux() || X11Display.CanConnect();

    /// <summary>Starts a clean engine, opens the window as the settings (or the options) say, runs <paramref name="boot"/> and then frames until told to stop.</summary>
    public static DesktopRun Run(DesktopOptions options, Action boot)
    {
        var wall = options.Replay is null ? new PausableClock(new WallClock()) : null;
        EngineLoop.Reset(options.Replay ?? (IClock)wall!, options.DataDir);
        var settings = HostSettings.Load();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (OperatingSystem.IsLinux()) X11Display.SkipComposeTable();
        var software = OpenWindow(options, settings, out var autoChoice);
        // Esc belongs to the pause menu, not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        if (settings.FullScreen) Raylib.ToggleBorderlessWindowed();
        try
        {
            return RunFrames(options, boot, wall, settings, software, autoChoice);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// Opens the window with the anti-aliasing asked for. Auto opens it hidden and plain first, as only an open
    /// window tells which renderer draws it: a software one keeps it so, a graphics card gets it again with 4x, and so
    /// does a renderer that cannot be asked (a graphics card is likely). Returns whether the renderer is a software
    /// one, and for auto the line that says what it chose.
    /// </summary>
    private static bool OpenWindow(DesktopOptions options, HostSettings settings, out string? autoChoice)
    {
        var choice = options.AntiAliasing ?? settings.AntiAliasing;
        Open(choice == AntiAliasing.FourX, hidden: choice == AntiAliasing.Auto);
        var renderer = Gl.Renderer();
        var software = renderer is not null && RendererKind.IsSoftware(renderer);
        autoChoice = null;
        if (choice != AntiAliasing.Auto) return software;
        var multisample = RendererKind.Multisamples(choice, software);
        autoChoice = RendererKind.AutoLine(renderer);
        if (multisample)
        {
            Raylib.CloseWindow();
            Open(multisample: true, hidden: false);
        }
        else Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        return software;

        void Open(bool multisample, bool hidden)
        {
            var flags = ConfigFlags.ResizableWindow;
            if (multisample) flags |= ConfigFlags.Msaa4xHint;
            if (hidden) flags |= ConfigFlags.HiddenWindow;
            Raylib.SetConfigFlags(flags);
            Raylib.InitWindow(options.Width ?? settings.Width, options.Height ?? settings.Height, options.Title);
            if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be opened (is there a display?).");
            if (options.Icon is { } icon) WindowIcon.Set(icon);
            Raylib.SetWindowMinSize(HostSettings.MinWidth, HostSettings.MinHeight);
        }
    }

    private static DesktopRun RunFrames(DesktopOptions options, Action boot, PausableClock? wall, HostSettings settings, bool software, string? autoChoice)
    {
        var clock = options.Replay ?? (IClock)wall!;
        PlatformInstall.UseDesktop();
        PlatformInstall.FixRandomSeed(options.Seed);
        var finger = new KeyFinger();
        var taps = new MissedTaps();
        using var presses = OperatingSystem.IsLinux() ? X11Presses.Open() : null;
        var touches = new WindowTouchSource(finger, taps);
        TouchInput.Source = touches;
        SyncScreen();
        using var audio = new AudioPlayer();
        using var drawer = new FrameDrawer();
        var menu = new PauseMenu(settings, wall)
        {
            FullScreenToggled = Raylib.ToggleBorderlessWindowed,
            AutoPicksFourX = RendererKind.Multisamples(AntiAliasing.Auto, software),
            NewGameChosen = options.NewGame,
        };
        var keys = new FrameKeys(menu, finger);
        var menuDrawer = new PauseMenuDrawer(menu, drawer.Font);
        drawer.Overlay = menuDrawer.Draw;
        // Ctrl+C, a termination request or the terminal closing ends the run like closing the window; caught before
        // the boot makes the first save, so a signal that follows it always ends the run saved.
        using var signals = new StopSignals();
        boot();
        // Once the boot has opened the game's log file, so the player finds the choice there too.
        if (autoChoice is not null) Log.Info(autoChoice);
        EngineLoop.Draw = () => drawer.Draw();

        var pacing = new FramePacing();
        var debugKey = new DebugViewKey();
        var focus = new FocusFollower(menu, options.PauseOnFocusLoss);
        var resized = false;
        var frames = 0;
        // A lost display connection ends the run as every other end: focus lost (the save) first, then the caller's summary.
        if (OperatingSystem.IsLinux()) X11Display.Watch(() =>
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
            if (resized && !settings.FullScreen) KeepWindowSize(settings);
            Application.Quit();
        }
        return new DesktopRun(frames, clock.Now);

        void RunUntilDone()
        {
            while (true)
            {
                HostKeys.Poll();
                if (OperatingSystem.IsLinux() && presses is not null) taps.Look(Raylib.IsMouseButtonDown(MouseButton.Left), presses.Drain(Raylib.IsCursorOnScreen()));
                if (Raylib.WindowShouldClose() || signals.Received || HostKeys.Quit()) break;
                focus.Update(Raylib.IsWindowFocused());
                resized |= Raylib.IsWindowResized();
                if (HostKeys.FullScreen())
                {
                    settings.FullScreen = !settings.FullScreen;
                    Raylib.ToggleBorderlessWindowed();
                    settings.Save();
                }
                debugKey.Update(Raylib.IsKeyPressed(KeyboardKey.F3), Raylib.IsKeyReleased(KeyboardKey.F3), Raylib.GetTime());
                var input = HostKeys.Menu();
                // The menu's rows see a tap too short for the window library, as the game's buttons do.
                if (menu.IsOpen && !input.Click && !Raylib.IsMouseButtonDown(MouseButton.Left) && taps.Take())
                    input = input with { Pointer = Raylib.GetMousePosition(), Click = true };
                var gameRuns = keys.Handle(input, HostKeys.MenuToggle(), Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                if (menu.QuitChosen) break;
                audio.Mixer.MusicVolume = settings.MusicVolume;
                audio.Mixer.EffectsVolume = settings.EffectsVolume;
                pacing.Apply();
                SyncScreen();
                if (!gameRuns)
                {
                    // No game frame: the last one is drawn again under the menu, and nothing in the game moves on.
                    drawer.Draw();
                    audio.Update();
                    continue;
                }
                if (keys.Resumed) touches.IgnoreMouseUntilReleased();
                wall?.Tick();
                if (options.Replay is { } replay && !replay.Advance()) break;
                EngineLoop.RunFrame();
                // Art the frame asked for but did not draw, so its first draw, frames later, does not wait for it.
                WaitingArt.MakeAll();
                options.FrameDone?.Invoke(drawer.Stats);
                audio.Update();
                frames++;
                if (Application.QuitRequested || Done(options, frames, clock.Now)) break;
            }
        }
    }

    private static void KeepWindowSize(HostSettings settings)
    {
        settings.Width = Math.Clamp(Raylib.GetScreenWidth(), HostSettings.MinWidth, HostSettings.MaxSide);
        settings.Height = Math.Clamp(Raylib.GetScreenHeight(), HostSettings.MinHeight, HostSettings.MaxSide);
        settings.Save();
    }

    private static void SyncScreen()
    {
        Screen.Width = Raylib.GetScreenWidth();
        Screen.Height = Raylib.GetScreenHeight();
    }

    private static bool Done(DesktopOptions options, int frames, double seconds) =>
        (options.Frames is { } f && frames >= f) || (options.Seconds is { } s && seconds >= s);
}
