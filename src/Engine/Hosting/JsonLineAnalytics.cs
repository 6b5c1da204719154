using System.Buffers;
using System.Text;
using System.Text.Json;

namespace SoapWorkshop.Engine.Hosting;

/// <summary>
/// Both analytics services on the desktop: each call appends one JSON line to a file in the data folder.
/// A line that cannot be written is dropped with a warning; analytics never stop the game.
/// </summary>
public sealed class JsonLineAnalytics : IProgressionAnalytics, ILevelAnalytics
{
    public const string FileName = "analytics.jsonl";

    public static string FilePath => Path.Combine(Application.DataFolder, FileName);

    public void Initialize() => Append("A", "initialize", null, null);

    public void ProgressionEvent(ProgressionStatus status, string progression) =>
        Append("A", "progression", status == ProgressionStatus.Start ? "start" : "complete", progression);

    public void LevelStarted(string levelName) => Append("B", "levelStarted", null, levelName);

    public void LevelCompleted() => Append("B", "levelCompleted", null, null);

    private static void Append(string service, string kind, string? status, string? name)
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
        var line = Encoding.UTF8.GetString(buffer.WrittenSpan);
        try
        {
            Directory.CreateDirectory(Application.DataFolder);
            // A pipe in the file's place would block the game for ever, a device swallow the lines.
            using var file = RegularFile.OpenAppend(FilePath) ?? throw new IOException("it is not a regular file");
            file.Write(Encoding.UTF8.GetBytes(line + "\n"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Analytics line could not be written to {FilePath}: {e.Message}");
        }
    }
}
