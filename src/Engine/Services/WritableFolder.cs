using Microsoft.Win32.SafeHandles;

namespace SoapWorkshop.Engine;

/// <summary>
/// Whether files can be written into a folder, found by trying: a read-only mount, a full disk or a kernel's
/// folder (/proc) show only when a write is made, and root passes every permission check.
/// </summary>
public static class WritableFolder
{
    // About a save's worth, so a disk too full for one is found too.
    private const int ProbeLength = 4096;
    private const int OwnerReadWrite = 0x180;

    /// <summary>Null when a file can be made, written, flushed and removed in <paramref name="folder"/>; else the reason, for a one-line message.</summary>
    public static string? Problem(string folder)
    {
        var probe = Path.Combine(folder, $".{Application.ProductName}-write-check-{Environment.ProcessId}");
        try
        {
            using (var file = Create(probe))
            {
                file.Write(new byte[ProbeLength]);
                file.Flush(flushToDisk: true);
            }
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(probe); }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException) { }
            return e.Message;
        }
    }

    // Opened by hand on Linux, so a refusal reads as the kernel's reason alone ("Read-only file system"), without a path.
    private static FileStream Create(string path)
    {
        if (!OperatingSystem.IsLinux()) return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        var fd = FileNative.Open(path, FileNative.WriteOnly | FileNative.Create | FileNative.Exclusive | FileNative.CloseOnExec, OwnerReadWrite);
        if (fd < 0) throw new IOException(FileNative.LastError());
        return new FileStream(new SafeFileHandle(fd, ownsHandle: true), FileAccess.Write, bufferSize: 0);
    }
}
