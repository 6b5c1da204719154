using System.Buffers;
using System.Text;
using System.Text.Json;

namespace SoapWorkshop.Engine.Hosting;

/// <summary>
/// Both analytics services on the desktop: each call appends one JSON line to a file in the data folder.
/// A line that cannot be written is dropped, with one warning a run; analytics never stop the game. The file is
/// bounded: past <see cref="MaximumLength"/> it becomes the previous file, and the run after a crash cuts the half
/// line the crash left.
/// </summary>
public sealed class JsonLineAnalytics : IProgressionAnalytics, ILevelAnalytics
{
    public const string FileName = "analytics.jsonl";

    /// <summary>Where the file goes once it is <see cref="MaximumLength"/> long; the one before is dropped.</summary>
    public const string PreviousFileName = "analytics.previous.jsonl";

    /// <summary>About ten days of play: a sale writes some 400 bytes.</summary>
    public const long MaximumLength = 16L << 20;

    private bool started;
    private bool warned;

    public static string FilePath => Path.Combine(Application.DataFolder, FileName);

    public void Initialize() => Append("A", "initialize", null, null);

    public void ProgressionEvent(ProgressionStatus status, string progression) =>
        Append("A", "progression", status == ProgressionStatus.Start ? "start" : "complete", progression);

    public void LevelStarted(string levelName) => Append("B", "levelStarted", null, levelName);

    public void LevelCompleted() => Append("B", "levelCompleted", null, null);

    private void Append(string service, string kind, string? status, string? name)
    {
        // Written field by field: the same line as a serialised dictionary, with no reflection a trimmed build lacks.
        var buffer = new ArrayBufferWriter<byte>();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("service", service);
            w.WriteString("event", kind);
            w.WriteString("status", status);
            w.WriteString("name", name);
            w.WriteString("time", DateTime.UtcNow.ToString("O"));
            w.WriteEndObject();
        }
        buffer.Write("\n"u8);
        var line = buffer.WrittenSpan;
        try
        {
            Directory.CreateDirectory(Application.DataFolder);
            var file = Open();
            try
            {
                if (!started) CutHalfLine(file);
                started = true;
                if (file.Length >= MaximumLength && KeptAsPrevious(file)) file = Open();
                file.Write(line);
            }
            finally
            {
                file.Dispose();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Warn($"Analytics lines could not be written to {FilePath}: {e.Message}");
        }
    }

    // A pipe in the file's place would block the game for ever, a device swallow the lines.
    private static FileStream Open() => RegularFile.OpenAppend(FilePath) ?? throw new IOException("it is not a regular file");

    // A crash or a full disk in the middle of a line leaves half of it; the run after cuts it, so each line parses.
    private static void CutHalfLine(FileStream file)
    {
        using var read = RegularFile.OpenRead(FilePath) ?? throw new IOException("it is not a regular file");
        var end = read.Length;
        var chunk = new byte[4096];
        while (end > 0)
        {
            var from = Math.Max(0, end - chunk.Length);
            read.Position = from;
            read.ReadExactly(chunk, 0, (int)(end - from));
            var at = Array.LastIndexOf(chunk, (byte)'\n', (int)(end - from - 1));
            if (at >= 0)
            {
                end = from + at + 1;
                break;
            }
            end = from;
        }
        if (end < read.Length) file.SetLength(end);
    }

    // The full file takes the previous one's place (through a link, its target's), unless something else is there.
    private bool KeptAsPrevious(FileStream file)
    {
        var previous = Path.Combine(Application.DataFolder, PreviousFileName);
        if (RegularFile.Obstacle(previous) is { } why)
        {
            Warn($"The analytics file {FilePath} could not be kept: {previous} {why}");
            return false;
        }
        file.Dispose();
        File.Move(RegularFile.WriteTarget(FilePath), RegularFile.WriteTarget(previous), overwrite: true);
        return true;
    }

    // A day's play makes thousands of lines, so a run says once what stops them.
    private void Warn(string text)
    {
        if (warned) return;
        warned = true;
        Log.Warning(text);
    }
}
