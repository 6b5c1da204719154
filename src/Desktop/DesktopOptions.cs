namespace SoapWorkshop.Desktop;

/// <summary>How the window host runs: window size, when to stop, where the screenshot goes.</summary>
public sealed record DesktopOptions
{
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>Stop after this many frames; null runs until the window closes (or <see cref="Seconds"/>).</summary>
    public int? Frames { get; init; }

    /// <summary>Stop after this many seconds of real time.</summary>
    public double? Seconds { get; init; }

    /// <summary>Write a PNG of the final frame here when the run ends.</summary>
    public string? Screenshot { get; init; }

    public string? DataDir { get; init; }

    public int? Seed { get; init; }

    /// <summary>
    /// Called with the run so far when the display goes away mid-run, after the game heard of the lost focus
    /// (and saved); the process then ends with status 0, as no further frame can be drawn.
    /// </summary>
    public Action<DesktopRun>? DisplayLost { get; init; }

    /// <summary>4x multisampled edges or none for this run (and kept as the player's choice); null takes the stored choice.</summary>
    public bool? Multisample { get; init; }

    /// <summary>Called after each frame with what it drew; the benchmark times frames with it.</summary>
    public Action<FrameStats>? FrameDone { get; init; }
}
