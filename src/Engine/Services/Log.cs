namespace SoapWorkshop.Engine;

/// <summary>
/// The engine's log: info, warning and error lines to the console and, once a file is set, to a log file.
/// The most recent lines are kept in memory so tests can read what was logged. Lines logged before a file is set
/// (a window reads its settings before the log opens) follow the first line written to it, the host's version line.
/// </summary>
public static class Log
{
    private const int Kept = 2000;
    private static readonly Queue<LogEntry> recent = new();
    private static readonly Queue<string> unfiled = new();
    private static StreamWriter? file;

    /// <summary>Console output; tests and benchmarks switch it off.</summary>
    public static bool ToConsole { get; set; } = true;

    /// <summary>Lines logged since the last <see cref="ClearRecent"/>, oldest first (at most the last 2000).</summary>
    public static IReadOnlyCollection<LogEntry> Recent => recent;

    public static void Info(string text) => Write(LogLevel.Info, text);

    public static void Warning(string text) => Write(LogLevel.Warning, text);

    public static void Error(string text) => Write(LogLevel.Error, text);

    public static bool Contains(LogLevel level, string text)
    {
        foreach (var e in recent)
            if (e.Level == level && e.Text == text) return true;
        return false;
    }

    public static void ClearRecent()
    {
        recent.Clear();
        unfiled.Clear();
    }

    /// <summary>
    /// Appends every further line to <paramref name="path"/>, a regular file of its own or a new one: a link there
    /// is not followed and a pipe is not waited on. A file that cannot be opened leaves the console only.
    /// </summary>
    public static void SetFile(string? path)
    {
        file?.Dispose();
        file = null;
        if (path is null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            var stream = RegularFile.OpenAppend(path, followLinks: false) ?? throw new IOException("it is not a regular file");
            file = new StreamWriter(stream) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Write(LogLevel.Warning, $"Log file {path} could not be opened: {e.Message}");
        }
    }

    private static void Write(LogLevel level, string text)
    {
        if (recent.Count == Kept) recent.Dequeue();
        recent.Enqueue(new LogEntry(level, text));
        var line = level switch
        {
            LogLevel.Warning => "[warning] " + text,
            LogLevel.Error => "[error] " + text,
            _ => text,
        };
        if (ToConsole)
        {
            if (level == LogLevel.Info) Console.Out.WriteLine(line);
            else Console.Error.WriteLine(line);
        }
        if (file is null)
        {
            if (unfiled.Count == Kept) unfiled.Dequeue();
            unfiled.Enqueue(line);
            return;
        }
        try
        {
            file.WriteLine(line);
            while (unfiled.TryDequeue(out var earlier)) file.WriteLine(earlier);
        }
        catch (IOException) { file = null; }
    }
}
