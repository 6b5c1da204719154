namespace SoapWorkshop.Engine.Hosting;

/// <summary>
/// A run written down as a small text file: the game's version, the random generator's starting number, the clock
/// at the start, the save the run began from (base64, or "-" for none), then a line per frame (clock reading, step
/// since the frame before, touch 0, screen size) and an end line with the count. Playing those frames back on their
/// clock, from that save and that starting number, repeats the run. This is what precedes the frames;
/// <see cref="RecordingWriter"/> writes the file as a run plays and <see cref="SessionReplay"/> reads it as it plays.
/// </summary>
public sealed class SessionRecording(string version, int seed, double start)
{
    public const string Header = "soap-workshop-recording 2";

    /// <summary>The most a recording may hold: a day's run at 120 frames a second takes about 700 MB.</summary>
    public const long MaximumLength = 1L << 30;

    public string Version { get; } = version;

    public int Seed { get; } = seed;

    /// <summary>The clock's reading when the engine started, before the first frame.</summary>
    public double Start { get; } = start;

    /// <summary>The bytes of the save file when the run began; null when there was none.</summary>
    public byte[]? StartingSave { get; init; }
}
