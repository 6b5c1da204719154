using SoapWorkshop.Engine;
using SoapWorkshop.Engine.Hosting;

namespace SoapWorkshop.Desktop;

/// <summary>How the window host runs: window size, when to stop, where the screenshot goes.</summary>
public sealed record DesktopOptions
{
    /// <summary>The window's size; null takes the size kept in the settings (1280x720 at first).</summary>
    public int? Width { get; init; }

    public int? Height { get; init; }

    /// <summary>Stop after this many frames; null runs until the window closes (or <see cref="Seconds"/>).</summary>
    public int? Frames { get; init; }

    /// <summary>Stop after this many seconds of real time.</summary>
    public double? Seconds { get; init; }

    /// <summary>The window's title.</summary>
    public string Title { get; init; } = DesktopHost.Title;

    /// <summary>The window's icon, where the desktop shows one (the title bar, the task switcher); null keeps the system's.</summary>
    public Sprite? Icon { get; init; }

    /// <summary>Write a PNG of the final frame here when the run ends.</summary>
    public string? Screenshot { get; init; }

    public string? DataDir { get; init; }

    public int? Seed { get; init; }

    /// <summary>
    /// Called with the run so far when the display goes away mid-run, after the game heard of the lost focus
    /// (and saved); the process then ends with status 0, as no further frame can be drawn.
    /// </summary>
    public Action<DesktopRun>? DisplayLost { get; init; }

    /// <summary>Anti-aliasing for this run; null follows the settings. The benchmark sets each in turn to compare.</summary>
    public AntiAliasing? AntiAliasing { get; init; }

    /// <summary>A recording to play back: it is the run's clock and touch 0, and the run ends with it.</summary>
    public SessionReplay? Replay { get; init; }

    /// <summary>Whether losing focus opens the pause menu; off for runs nobody watches (bot, replay).</summary>
    public bool PauseOnFocusLoss { get; init; } = true;

    /// <summary>Starts a new game when the pause menu's New game is confirmed; null: the menu's confirmation does nothing.</summary>
    public Action? NewGame { get; init; }

    /// <summary>Called after each frame with what it drew; the benchmark times frames with it.</summary>
    public Action<FrameStats>? FrameDone { get; init; }
}
