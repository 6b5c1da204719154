using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// Writes saves on a thread of their own, one after the other, so the disk's flush never holds up a frame. The
/// outcome is taken on the main thread, whose log the writing thread never touches.
/// </summary>
internal sealed class BackgroundSaveWriter
{
    // The last write asked for, after the ones before it: the error it met, or null.
    private Task<string?>? writing;

    /// <summary>A write has been asked for and its outcome not taken yet.</summary>
    public bool Busy => writing is not null;

    /// <summary>Replaces <paramref name="path"/> with <paramref name="bytes"/> once the writes asked for before are done.</summary>
    public void Start(string path, byte[] bytes)
    {
        var before = writing ?? Task.FromResult<string?>(null);
        writing = before.ContinueWith(_ => Write(path, bytes), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    public void Wait() => writing?.Wait();

    /// <summary>True once the writes asked for are done, with the last one's error (null when it succeeded); false while one is under way or none was asked for.</summary>
    public bool TakeOutcome(out string? error)
    {
        error = null;
        if (writing is not { IsCompleted: true } done) return false;
        writing = null;
        error = done.Result;
        return true;
    }

    private static string? Write(string path, byte[] bytes)
    {
        try
        {
            RegularFile.Replace(path, file => file.Write(bytes));
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }
}
