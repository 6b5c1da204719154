using System.Text;

namespace SoapWorkshop.Engine.Hosting;

/// <summary>
/// The lines of a recording, read as they are needed and each bounded, so a file that is no recording (one endless
/// line, gigabytes of it) is refused after a few megabytes instead of filling the memory.
/// </summary>
internal sealed class RecordingLines(TextReader text, string path)
{
    // The longest line is the starting save's: base64 of a save file of up to 1 MiB is about 1.4 million characters.
    public const int MaximumLineLength = 1 << 21;

    private readonly char[] buffer = new char[1 << 16];
    private readonly StringBuilder longLine = new();
    private int start;
    private int end;
    private string? peeked;

    /// <summary>The number of the line last taken, counting from 1.</summary>
    public int Number { get; private set; }

    /// <summary>The next line without taking it; null at the end of the file.</summary>
    public string? Peek() => peeked ??= Read();

    /// <summary>Takes the next line; null at the end of the file.</summary>
    public string? Next()
    {
        var line = Peek();
        peeked = null;
        if (line is not null) Number++;
        return line;
    }

    private string? Read()
    {
        longLine.Clear();
        while (true)
        {
            var at = Array.IndexOf(buffer, '\n', start, end - start);
            var stop = at < 0 ? end : at;
            if (longLine.Length + stop - start > MaximumLineLength)
                throw new RecordingRefusedException($"--replay: {path} is damaged at line {Number + 1}: it is longer than {MaximumLineLength} characters");
            longLine.Append(buffer, start, stop - start);
            if (at >= 0)
            {
                start = at + 1;
                return Finished();
            }
            start = 0;
            end = text.Read(buffer, 0, buffer.Length);
            if (end == 0) return longLine.Length > 0 ? Finished() : null;
        }
    }

    private string Finished()
    {
        if (longLine.Length > 0 && longLine[^1] == '\r') longLine.Length--;
        return longLine.ToString();
    }
}
