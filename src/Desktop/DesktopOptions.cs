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

    /// <summary>Multisampled edges; the benchmark can turn it off to compare.</summary>
    public bool Multisample { get; init; } = true;
}
