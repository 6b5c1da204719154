using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using SoapWorkshop.Engine.Hosting;
using Microsoft.Win32.SafeHandles;

namespace SoapWorkshop.Engine;

/// <summary>
/// Opening and replacing files that must be plain files: a named pipe in a file's place would block the opening
/// for ever, a device or a folder replaced by a file would be lost, and a symbolic link replaced by a new file
/// would leave its target behind. Only a regular file (or a missing one) is ever replaced.
/// </summary>
public static class RegularFile
{
    private const int NoReader = 6;
    private const int OwnerReadWriteOthersRead = 0x1A4;
    // Numbers this process's temporary files.
    private static int writes;

    /// <summary>Opens <paramref name="path"/> (following links) for reading; null when it is not a regular file.</summary>
    /// <exception cref="FileNotFoundException">Nothing is there, or a link leads nowhere.</exception>
    /// <exception cref="IOException">The file cannot be opened.</exception>
    public static FileStream? OpenRead(string path)
    {
        if (!OperatingSystem.IsLinux()) return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        // Without blocking, opening a pipe returns at once instead of waiting for a writer.
        var fd = FileNative.Open(path, FileNative.ReadOnly | FileNative.NonBlocking | FileNative.CloseOnExec);
        if (fd < 0 && Marshal.GetLastPInvokeError() == FileNative.NoSuchFile) throw new FileNotFoundException($"{path} does not exist");
        if (fd < 0) throw new IOException($"{path} could not be opened: {FileNative.LastError()}");
        return RegularOrNull(fd, FileAccess.Read);
    }

    /// <summary>Opens <paramref name="path"/> for appending, making it when missing; null when it is not a regular file.</summary>
    /// <param name="followLinks">False refuses a link at <paramref name="path"/> (an <see cref="IOException"/>) instead of writing where it leads.</param>
    /// <exception cref="IOException">The file cannot be opened or made.</exception>
    public static FileStream? OpenAppend(string path, bool followLinks = true)
    {
        if (!OperatingSystem.IsLinux()) return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
        var flags = FileNative.WriteOnly | FileNative.Create | FileNative.Append | FileNative.NonBlocking | FileNative.CloseOnExec;
        var fd = FileNative.Open(path, followLinks ? flags : flags | FileNative.NoFollow, OwnerReadWriteOthersRead);
        if (fd >= 0) return RegularOrNull(fd, FileAccess.Write);
        // A pipe nobody reads refuses a writer that will not wait.
        if (Marshal.GetLastPInvokeError() == NoReader) return null;
        throw new IOException($"{path} could not be opened: {FileNative.LastError()}");
    }

    // A device such as /dev/zero seeks like a file but never ends, so the file's type is asked of the kernel.
    [SupportedOSPlatform(NativeLibraries.Linux)]
    private static FileStream? RegularOrNull(int fd, FileAccess access)
    {
        var stream = new FileStream(new SafeFileHandle(fd, ownsHandle: true), access, bufferSize: 1);
        var type = FileNative.TypeOf(fd);
        if (type is null ? stream.CanSeek : type == FileNative.RegularType) return stream;
        stream.Dispose();
        return null;
    }

    /// <summary>
    /// Why a write may not replace <paramref name="path"/>, links followed, as the end of a sentence naming it
    /// ("is a folder", "is a link to a device", "is a link loop"); null for a regular file or nothing at all.
    /// </summary>
    public static string? Obstacle(string path)
    {
        if (!OperatingSystem.IsLinux()) return Directory.Exists(path) ? "is a folder" : null;
        var type = FileNative.TypeOf(path, followLinks: true);
        if (type == FileNative.RegularType || type == -FileNative.NoSuchFile) return null;
        if (type == -FileNative.LinkLoop) return "is a link loop";
        if (type < 0) return $"cannot be reached: {Marshal.GetPInvokeErrorMessage(-type)}";
        var what = type switch
        {
            FileNative.FolderType => "a folder",
            FileNative.DeviceType => "a device",
            FileNative.BlockDeviceType => "a block device",
            FileNative.PipeType => "a named pipe",
            FileNative.SocketType => "a socket",
            _ => "not a regular file",
        };
        return FileNative.TypeOf(path, followLinks: false) == FileNative.LinkType ? $"is a link to {what}" : $"is {what}";
    }

    /// <summary>
    /// Why <paramref name="path"/> itself is not a regular file, links not followed ("is a link", "is a named
    /// pipe"), as the end of a sentence naming it; null for a regular file or nothing at all. For files the game
    /// never writes through a link.
    /// </summary>
    public static string? NotOwnFile(string path)
    {
        if (!OperatingSystem.IsLinux()) return Directory.Exists(path) ? "is a folder" : null;
        if (FileNative.TypeOf(path, followLinks: false) == FileNative.LinkType) return "is a link";
        return Obstacle(path);
    }

    /// <summary>
    /// Writes a whole new <paramref name="path"/>: into a temporary file beside it, which then replaces it in one
    /// step, so a crash or a full disk mid-write never leaves half a file. The temporary file's name is this
    /// write's own, so two writers never remove each other's. Through a link the link's target is replaced, so
    /// the link stays.
    /// </summary>
    /// <exception cref="IOException">The path is not a regular file or missing (nothing is written), or the write failed (the old file stays).</exception>
    public static void Replace(string path, Action<Stream> write)
    {
        using var file = ReplacingFile.Begin(path);
        write(file.Stream);
        file.Commit();
    }

    /// <summary>A temporary file's name of its own beside <paramref name="target"/>, so two writers never remove each other's.</summary>
    internal static string TemporaryFor(string target) => $"{target}.{Environment.ProcessId}-{Interlocked.Increment(ref writes)}.tmp";

    /// <summary>
    /// Whether <paramref name="path"/> has the name of a temporary file that a write to <paramref name="file"/>
    /// makes (or that an earlier version made: the file's name + ".tmp"), in the folder of the file it replaces.
    /// </summary>
    public static bool IsTemporaryOf(string path, string file)
    {
        var target = WriteTarget(file);
        if (Path.GetDirectoryName(Path.GetFullPath(path)) != Path.GetDirectoryName(Path.GetFullPath(target))) return false;
        var name = Path.GetFileName(path);
        var stem = Path.GetFileName(target) + ".";
        if (!name.StartsWith(stem, StringComparison.Ordinal) || !name.EndsWith(".tmp", StringComparison.Ordinal)) return false;
        var middle = name.AsSpan(stem.Length, Math.Max(0, name.Length - stem.Length - 4));
        var dash = middle.IndexOf('-');
        return name == stem + "tmp" || (dash > 0 && IsNumber(middle[..dash]) && IsNumber(middle[(dash + 1)..]));
    }

    /// <summary>The temporary files that writes to <paramref name="file"/> left behind (a killed process's), each path with what stands there.</summary>
    public static IEnumerable<(string Path, string? NotOwnFile)> Leftovers(string file)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(WriteTarget(file)))!;
        if (!Directory.Exists(folder)) return [];
        return Directory.EnumerateFileSystemEntries(folder, Path.GetFileName(WriteTarget(file)) + ".*tmp")
            .Where(p => IsTemporaryOf(p, file)).Select(p => (p, NotOwnFile(p))).ToArray();
    }

    private static bool IsNumber(ReadOnlySpan<char> text) => text.Length > 0 && !text.ContainsAnyExcept("0123456789");

    /// <summary>The file a write to <paramref name="path"/> should replace: the final target of a link, else the path itself.</summary>
    public static string WriteTarget(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is null) return path;
        return info.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? path;
    }
}
