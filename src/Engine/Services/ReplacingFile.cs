namespace SoapWorkshop.Engine;

/// <summary>
/// A new content for a file, written into a temporary file beside it for as long as it takes and then put in its
/// place in one step (<see cref="Commit"/>), so a crash, a full disk or a run cut short never leaves half a file.
/// Disposed without a commit, the temporary file goes and the old file stays. Through a link the link's target is
/// replaced, so the link stays.
/// </summary>
public sealed class ReplacingFile : IDisposable
{
    private readonly string target;
    private readonly string temp;
    private FileStream? file;
    private bool placed;

    private ReplacingFile(string target, string temp, FileStream file)
    {
        this.target = target;
        this.temp = temp;
        this.file = file;
    }

    public Stream Stream => file ?? throw new ObjectDisposedException(temp);

    /// <summary>Begins a new <paramref name="path"/>; nothing changes there until the commit.</summary>
    /// <exception cref="IOException">The path is not a regular file or missing, or the temporary file cannot be made.</exception>
    public static ReplacingFile Begin(string path)
    {
        if (RegularFile.Obstacle(path) is { } why) throw new IOException($"{path} {why}");
        var target = RegularFile.WriteTarget(path);
        var temp = RegularFile.TemporaryFor(target);
        if (Directory.Exists(temp)) throw new IOException($"{temp} is in the way: it is a folder");
        // One left by a killed process of the same number goes; a new one is made, never opened through a link.
        File.Delete(temp);
        return new ReplacingFile(target, temp, new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None));
    }

    /// <summary>Puts the written content in the file's place; on a failure the old file stays.</summary>
    public void Commit()
    {
        var written = file ?? throw new ObjectDisposedException(temp);
        try
        {
            written.Flush(flushToDisk: true);
            written.Dispose();
            file = null;
            File.Move(temp, target, overwrite: true);
            placed = true;
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        try
        {
            file?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk fails the close's flush too; the unwritten rest goes with the file below.
        }
        file = null;
        if (placed) return;
        try { File.Delete(temp); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
