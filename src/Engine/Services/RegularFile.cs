using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace SoapWorkshop.Engine;

/// <summary>
/// Opening and replacing files that must be plain files: a named pipe in a file's place would block the opening
/// for ever, and a symbolic link replaced by a new file would leave its target behind.
/// </summary>
public static class RegularFile
{
    private const int ReadOnly = 0;
    private const int NonBlocking = 0x800;
    private const int CloseOnExec = 0x80000;

    /// <summary>Opens <paramref name="path"/> (following links) for reading; null when it is not a regular file.</summary>
    /// <exception cref="IOException">The file is missing or cannot be opened.</exception>
    public static FileStream? OpenRead(string path)
    {
        if (!OperatingSystem.IsLinux()) return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        // Without blocking (the flag values are Linux's), opening a pipe returns at once instead of waiting for a writer.
        var fd = Open(path, ReadOnly | NonBlocking | CloseOnExec);
        if (fd < 0) throw new IOException($"{path} could not be opened (error {Marshal.GetLastPInvokeError()})");
        var stream = new FileStream(new SafeFileHandle(fd, ownsHandle: true), FileAccess.Read, bufferSize: 1);
        if (IsRegular(fd) ?? stream.CanSeek) return stream;
        stream.Dispose();
        return null;
    }

    // A device such as /dev/zero seeks like a file but never ends, so the file's type is asked of the kernel
    // (statx's layout is the same on every architecture); null when the call is missing.
    private static bool? IsRegular(int fd)
    {
        const int EmptyPath = 0x1000, WantType = 0x1, TypeMask = 0xF000, Regular = 0x8000, ModeOffset = 28;
        Span<byte> status = stackalloc byte[256];
        try
        {
            if (Statx(fd, "", EmptyPath, WantType, ref status[0]) != 0) return null;
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
        return (BitConverter.ToUInt16(status[ModeOffset..]) & TypeMask) == Regular;
    }

    /// <summary>The file a write to <paramref name="path"/> should replace: the final target of a link, else the path itself.</summary>
    public static string WriteTarget(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is null) return path;
        return info.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? path;
    }

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int Statx(int dirFd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mask, ref byte status);

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
}
