namespace SoapWorkshop.Engine.Hosting;

/// <summary>
/// Plays a recording back as both the clock and the touch source: before each frame the host calls
/// <see cref="Advance"/>, and the frame then reads the recorded time and touch. The file is checked whole when it
/// is opened, then read a frame at a time as the replay goes, so a day's recording never fills the memory.
/// </summary>
public sealed class SessionReplay : IClock, ITouchSource, IDisposable
{
    private readonly FileStream file;
    private readonly RecordingReader frames;
    private RecordedFrame? current;
    private bool ended;

    private SessionReplay(SessionRecording recording, FileStream file, RecordingReader frames)
    {
        Recording = recording;
        this.file = file;
        this.frames = frames;
    }

    /// <summary>What the run started from, read before its frames: the seed, the clock's start and the save.</summary>
    public SessionRecording Recording { get; }

    /// <summary>Why the replay ended before its end line (the file changed while it played); null otherwise.</summary>
    public string? Failure { get; private set; }

    public double Now => current?.RealTime ?? Recording.Start;

    /// <summary>Opens a recording made by <paramref name="version"/>; anything else is refused with a one-line reason.</summary>
    public static SessionReplay Open(string path, string version)
    {
        FileStream? file = null;
        try
        {
            // A pipe or device named by mistake would block the start or never end; only a plain file is read.
            if (!File.Exists(path) && !Directory.Exists(path)) throw new FileNotFoundException();
            file = Directory.Exists(path) ? null : RegularFile.OpenRead(path);
            if (file is null) throw new RecordingRefusedException($"--replay: {path} is not a plain file");
            if (file.Length > SessionRecording.MaximumLength) throw new RecordingRefusedException($"--replay: {path} is larger than a recording may be ({SessionRecording.MaximumLength} bytes)");
            // Damage is refused before the run, not found in the middle of it.
            var check = Reader(file, path);
            var recording = check.Opening(version);
            while (check.Next() is not null) { }
            file.Position = 0;
            var frames = Reader(file, path);
            frames.Opening(version);
            return new SessionReplay(recording, file, frames);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            file?.Dispose();
            throw new RecordingRefusedException($"--replay: {path} does not exist");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            file?.Dispose();
            throw new RecordingRefusedException($"--replay: {path} cannot be read: {e.Message}");
        }
        catch
        {
            file?.Dispose();
            throw;
        }
    }

    /// <summary>Moves on to the next recorded frame; false when there is none left.</summary>
    public bool Advance()
    {
        if (ended) return false;
        try
        {
            if (frames.Next() is { } next)
            {
                current = next;
                return true;
            }
        }
        catch (Exception e) when (e is RecordingRefusedException or IOException)
        {
            Failure = e.Message;
        }
        ended = true;
        return false;
    }

    /// <summary>
    /// The recorded touch, on the recorded screen: the game reads the screen's size from here on in the frame,
    /// so a replay in a window of another size (or a headless one) plays as the recorded run did.
    /// </summary>
    public PointerState Read()
    {
        if (current is not { } f) return PointerState.Up;
        Screen.Width = f.ScreenWidth;
        Screen.Height = f.ScreenHeight;
        return f.Touch;
    }

    public void Dispose() => file.Dispose();

    private static RecordingReader Reader(FileStream file, string path) => new(new StreamReader(file, leaveOpen: true), path);
}
