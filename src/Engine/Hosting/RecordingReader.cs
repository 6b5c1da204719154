using System.Globalization;
using System.Numerics;

namespace SoapWorkshop.Engine.Hosting;

/// <summary>
/// Reads what a recording starts with (seed, clock, save), then its frames one at a time, each checked as it is
/// read: anything that is not what <see cref="RecordingWriter"/> writes is refused with a one-line reason naming
/// the line.
/// </summary>
internal sealed class RecordingReader(TextReader text, string path)
{
    // A step must match its two readings this closely, or the file was edited by hand.
    private const double StepTolerance = 1e-9;

    private readonly RecordingLines lines = new(text, path);
    private double previous;
    private int frames;

    /// <summary>The lines before the frames, of a recording made by <paramref name="version"/>.</summary>
    // Clocks start at zero and never run backwards, so a negative reading or step is damage as much as a bad number.
    public SessionRecording Opening(string version)
    {
        if (lines.Next() != SessionRecording.Header) throw new RecordingRefusedException($"--replay: {path} is not a recording of this game");
        var recorded = Field("version");
        if (recorded != version)
            throw new RecordingRefusedException($"--replay: {path} was recorded by version {recorded} of the game; this is version {version}");
        var seed = Int(Field("seed"));
        var start = Double(Field("start"));
        if (start < 0) throw Damaged("the clock starts below zero");
        previous = start;
        return new SessionRecording(recorded, seed, start) { StartingSave = Save(Field("save")) };
    }

    /// <summary>The next frame; null at the end line, once its count is checked.</summary>
    public RecordedFrame? Next()
    {
        if (lines.Peek() is { } comment && comment.StartsWith('#')) lines.Next();
        if (lines.Peek() is { } last && last.StartsWith("end ", StringComparison.Ordinal))
            return Int(Field("end")) == frames ? null : throw Damaged("the frame count does not match");
        var parts = Line().Split(' ');
        if (parts.Length != 8) throw Damaged("a frame has eight fields");
        var real = Double(parts[0]);
        var step = Double(parts[1]);
        if (real < previous || step < 0 || Math.Abs(real - previous - step) > StepTolerance) throw Damaged("the clock does not match its step");
        var touch = new PointerState(Bit(parts[2]), new Vector2(Float(parts[3]), Float(parts[4])), Bit(parts[5]));
        previous = real;
        frames++;
        return new RecordedFrame(real, step, touch, Size(parts[6]), Size(parts[7]));
    }

    private string Field(string name)
    {
        var text = Line();
        return text.StartsWith(name + " ", StringComparison.Ordinal) ? text[(name.Length + 1)..] : throw Damaged($"\"{name}\" expected");
    }

    private double Double(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && double.IsFinite(v) ? v : throw Damaged($"\"{text}\" is not a number");

    private byte[]? Save(string text)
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
    private float Float(string text) => (float)Double(text) is var f && float.IsFinite(f) ? f : throw Damaged($"\"{text}\" is not a number");

    private int Int(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v) ? v : throw Damaged($"\"{text}\" is not a whole number");

    private int Size(string text) => Int(text) is var v and > 0 ? v : throw Damaged($"\"{text}\" is not a screen size");

    private bool Bit(string text) => text switch
    {
        "0" => false,
        "1" => true,
        _ => throw Damaged($"\"{text}\" is not 0 or 1"),
    };

    private RecordingRefusedException Damaged(string why) => new($"--replay: {path} is damaged at line {lines.Number}: {why}");

    private string Line() => lines.Next() ?? throw new RecordingRefusedException($"--replay: {path} is damaged: it ends early");
}
