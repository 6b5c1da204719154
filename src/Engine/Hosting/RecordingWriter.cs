using System.Globalization;

namespace SoapWorkshop.Engine.Hosting;

/// <summary>
/// Writes a recording as the run plays (the format is <see cref="SessionRecording"/>'s): the seed, clock and save
/// at once, a line per frame, and the end line at <see cref="Finish"/>, when the file takes its place. A day's run is
/// hundreds of megabytes, so nothing of it is kept in memory. A write that fails (a full disk) ends the recording,
/// not the run; <see cref="Failure"/> says why.
/// </summary>
public sealed class RecordingWriter : IDisposable
{
    // A lost display ends the run from another thread, which may finish the file while a frame still adds to it.
    private readonly Lock gate = new();
    private readonly ReplacingFile? file;
    private readonly StreamWriter? text;
    private int frames;
    private bool closed;

    /// <summary>Begins the recording that will replace <paramref name="path"/>; the old file stays until the end.</summary>
    public RecordingWriter(string path, SessionRecording recording)
    {
        Recording = recording;
        try
        {
            file = ReplacingFile.Begin(path);
            text = new StreamWriter(file.Stream, null, 1 << 16, leaveOpen: true);
            text.WriteLine(SessionRecording.Header);
            text.WriteLine($"version {recording.Version}");
            text.WriteLine(Invariant($"seed {recording.Seed}"));
            text.WriteLine(Invariant($"start {recording.Start:R}"));
            text.WriteLine($"save {(recording.StartingSave is null ? "-" : Convert.ToBase64String(recording.StartingSave))}");
            text.WriteLine("# real-time step down x y canceled width height");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(e);
        }
    }

    public SessionRecording Recording { get; }

    /// <summary>Why the recording could not be written; null while it can.</summary>
    public string? Failure { get; private set; }

    public void Add(RecordedFrame f)
    {
        using var _ = gate.EnterScope();
        if (closed) return;
        try
        {
            text!.WriteLine(Invariant($"{f.RealTime:R} {f.Step:R} {Bit(f.Touch.Down)} {f.Touch.Position.X:R} {f.Touch.Position.Y:R} {Bit(f.Touch.Canceled)} {f.ScreenWidth} {f.ScreenHeight}"));
            frames++;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(e);
        }
    }

    /// <summary>Ends the recording and puts it in its file's place; false (with <see cref="Failure"/>) when it could not be written.</summary>
    public bool Finish()
    {
        using var _ = gate.EnterScope();
        if (closed) return Failure is null;
        try
        {
            text!.WriteLine(Invariant($"end {frames}"));
            text.Flush();
            file!.Commit();
            closed = true;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(e);
            return false;
        }
    }

    /// <summary>Without <see cref="Finish"/>, the unfinished recording goes and the old file stays.</summary>
    public void Dispose()
    {
        using var _ = gate.EnterScope();
        closed = true;
        file?.Dispose();
    }

    // What was written so far goes at once: a half recording is of no use, and it may be filling the disk.
    private void Fail(Exception e)
    {
        Failure = e.Message;
        closed = true;
        file?.Dispose();
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    private static int Bit(bool value) => value ? 1 : 0;
}
