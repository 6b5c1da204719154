using System.Globalization;
using System.Numerics;

namespace SoapWorkshop.Engine.Hosting;

/// <summary>
/// A run written down as a small text file: the game's version, the random generator's starting number, the clock
/// at the start, the save the run began from (base64, or "-" for none), then a line per frame (clock reading, step
/// since the frame before, touch 0, screen size) and an end line with the count. Playing those frames back on their
/// clock, from that save and that starting number, repeats the run.
/// </summary>
public sealed class SessionRecording(string version, int seed, double start)
{
    public const string Header = "soap-workshop-recording 2";

    /// <summary>The most a recording may hold: a day's run at 60 frames a second takes about 400 MB.</summary>
    public const long MaximumLength = 1L << 30;

    // A step must match its two readings this closely, or the file was edited by hand.
    private const double StepTolerance = 1e-9;

    public string Version { get; } = version;

    public int Seed { get; } = seed;

    /// <summary>The clock's reading when the engine started, before the first frame.</summary>
    public double Start { get; } = start;

    /// <summary>The bytes of the save file when the run began; null when there was none.</summary>
    public byte[]? StartingSave { get; set; }

    public List<RecordedFrame> Frames { get; } = [];

    /// <summary>Writes the file whole or not at all: a run cut short never leaves half a recording.</summary>
    public void Save(string path)
    {
        RegularFile.Replace(path, file =>
        {
            using var w = new StreamWriter(file, leaveOpen: true);
            w.WriteLine(Header);
            w.WriteLine($"version {Version}");
            w.WriteLine(Invariant($"seed {Seed}"));
            w.WriteLine(Invariant($"start {Start:R}"));
            w.WriteLine($"save {(StartingSave is null ? "-" : Convert.ToBase64String(StartingSave))}");
            w.WriteLine("# real-time step down x y canceled width height");
            foreach (var f in Frames)
                w.WriteLine(Invariant($"{f.RealTime:R} {f.Step:R} {Bit(f.Touch.Down)} {f.Touch.Position.X:R} {f.Touch.Position.Y:R} {Bit(f.Touch.Canceled)} {f.ScreenWidth} {f.ScreenHeight}"));
            w.WriteLine(Invariant($"end {Frames.Count}"));
        });
    }

    /// <summary>Reads a recording made by <paramref name="version"/>; anything else is refused with a one-line reason.</summary>
    public static SessionRecording Load(string path, string version)
    {
        try
        {
            // A pipe or device named by mistake would block the start or never end; only a plain file is read.
            if (!File.Exists(path) && !Directory.Exists(path)) throw new FileNotFoundException();
            using var file = Directory.Exists(path) ? null : RegularFile.OpenRead(path);
            if (file is null) throw new RecordingRefusedException($"--replay: {path} is not a plain file");
            if (file.Length > MaximumLength) throw new RecordingRefusedException($"--replay: {path} is larger than a recording may be ({MaximumLength} bytes)");
            using var text = new StreamReader(file);
            return Read(new Reader(path, new RecordingLines(text, path)), path, version);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new RecordingRefusedException($"--replay: {path} does not exist");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new RecordingRefusedException($"--replay: {path} cannot be read: {e.Message}");
        }
    }

    // Clocks start at zero and never run backwards, so a negative reading or step is damage as much as a bad number.
    private static SessionRecording Read(Reader reader, string path, string version)
    {
        if (reader.Header() != Header) throw new RecordingRefusedException($"--replay: {path} is not a recording of this game");
        var recorded = reader.Field("version");
        if (recorded != version)
            throw new RecordingRefusedException($"--replay: {path} was recorded by version {recorded} of the game; this is version {version}");
        var seed = reader.Int(reader.Field("seed"));
        var start = reader.Double(reader.Field("start"));
        if (start < 0) throw reader.Damaged("the clock starts below zero");
        var recording = new SessionRecording(recorded, seed, start) { StartingSave = reader.Save(reader.Field("save")) };
        var previous = recording.Start;
        while (reader.NextFrame() is { } parts)
        {
            var real = reader.Double(parts[0]);
            var step = reader.Double(parts[1]);
            if (real < previous || step < 0 || Math.Abs(real - previous - step) > StepTolerance) throw reader.Damaged("the clock does not match its step");
            var touch = new PointerState(reader.Bit(parts[2]), new Vector2(reader.Float(parts[3]), reader.Float(parts[4])), reader.Bit(parts[5]));
            recording.Frames.Add(new RecordedFrame(real, step, touch, reader.Size(parts[6]), reader.Size(parts[7])));
            previous = real;
        }
        if (reader.Int(reader.Field("end")) != recording.Frames.Count) throw reader.Damaged("the frame count does not match");
        return recording;
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    private static int Bit(bool value) => value ? 1 : 0;

    private sealed class Reader(string path, RecordingLines lines)
    {
        /// <summary>The first line, or null for an empty file.</summary>
        public string? Header() => lines.Next();

        public string Field(string name)
        {
            var text = Line();
            return text.StartsWith(name + " ", StringComparison.Ordinal) ? text[(name.Length + 1)..] : throw Damaged($"\"{name}\" expected");
        }

        /// <summary>The next frame's eight fields, or null at the end line.</summary>
        public string[]? NextFrame()
        {
            if (lines.Peek() is { } comment && comment.StartsWith('#')) lines.Next();
            if (lines.Peek() is { } last && last.StartsWith("end ", StringComparison.Ordinal)) return null;
            var parts = Line().Split(' ');
            return parts.Length == 8 ? parts : throw Damaged("a frame has eight fields");
        }

        public double Double(string text) =>
            double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && double.IsFinite(v) ? v : throw Damaged($"\"{text}\" is not a number");

        public byte[]? Save(string text)
        {
            if (text == "-") return null;
            try
            {
                return Convert.FromBase64String(text);
            }
            catch (FormatException)
            {
                throw Damaged("the save is not base64");
            }
        }

        // A number past a float's range would be an endless position.
        public float Float(string text) => (float)Double(text) is var f && float.IsFinite(f) ? f : throw Damaged($"\"{text}\" is not a number");

        public int Int(string text) =>
            int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v) ? v : throw Damaged($"\"{text}\" is not a whole number");

        public int Size(string text) => Int(text) is var v and > 0 ? v : throw Damaged($"\"{text}\" is not a screen size");

        public bool Bit(string text) => text switch
        {
            "0" => false,
            "1" => true,
            _ => throw Damaged($"\"{text}\" is not 0 or 1"),
        };

        public RecordingRefusedException Damaged(string why) => new($"--replay: {path} is damaged at line {lines.Number}: {why}");

        private string Line() => lines.Next() ?? throw new RecordingRefusedException($"--replay: {path} is damaged: it ends early");
    }
}
