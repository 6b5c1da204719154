using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace SoapWorkshop.Engine;

/// <summary>
/// One copy of the game per data folder: a lock the system holds on a file there for as long as the process
/// lives, so a copy that crashed or was killed leaves nothing behind that blocks the next start.
/// </summary>
public static class DataFolderLock
{
    public const string FileName = "SoapWorkshop.lock";
    private const int OwnerReadWrite = 0x180;

    // Kept for the whole run: closing the file would give the lock away.
    private static readonly List<SafeFileHandle> held = [];

    /// <summary>Takes the lock of <paramref name="folder"/> for this process; null when taken, else the one-line reason it was not.</summary>
    public static string? Claim(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (!OperatingSystem.IsLinux()) return ClaimByShare(path);
        // Neither a link followed nor a pipe waited on.
        var fd = FileNative.Open(path, FileNative.ReadWrite | FileNative.Create | FileNative.NoFollow | FileNative.NonBlocking | FileNative.CloseOnExec, OwnerReadWrite);
        if (fd < 0) return $"the lock file {path} could not be opened: {FileNative.LastError()}";
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        if (FileNative.TypeOf(fd) is { } type && type != FileNative.RegularType)
        {
            handle.Dispose();
            return $"the lock file {path} is not a regular file";
        }
        if (FileNative.Flock(fd, FileNative.LockExclusive | FileNative.LockNoWait) != 0)
        {
            var error = Marshal.GetLastPInvokeError();
            handle.Dispose();
            return error == FileNative.WouldBlock
                ? $"another copy of the game is running on the data folder {folder}; close it first"
                : $"the lock file {path} could not be locked: {Marshal.GetPInvokeErrorMessage(error)}";
        }
        held.Add(handle);
        return null;
    }

    // Elsewhere a file opened for no sharing is the lock.
    private static string? ClaimByShare(string path)
    {
        try
        {
            held.Add(File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            return null;
        }
        catch (IOException)
        {
            return $"another copy of the game is running on the data folder {Path.GetDirectoryName(path)}; close it first";
        }
    }
}
