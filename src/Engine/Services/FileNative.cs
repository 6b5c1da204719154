using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using SoapWorkshop.Engine.Hosting;

namespace SoapWorkshop.Engine;

/// <summary>The few Linux calls the file checks need (the flag values are Linux's); .NET asks none of these questions.</summary>
[SupportedOSPlatform(NativeLibraries.Linux)]
internal static class FileNative
{
    public const int ReadOnly = 0;
    public const int WriteOnly = 0x1;
    public const int ReadWrite = 0x2;
    public const int Create = 0x40;
    public const int Exclusive = 0x80;
    public const int Append = 0x400;
    public const int NonBlocking = 0x800;
    public const int NoFollow = 0x20000;
    public const int CloseOnExec = 0x80000;

    public const int NoSuchFile = 2;
    public const int WouldBlock = 11;
    public const int LinkLoop = 40;

    public const int TypeMask = 0xF000;
    public const int RegularType = 0x8000;
    public const int FolderType = 0x4000;
    public const int LinkType = 0xA000;
    public const int DeviceType = 0x2000;
    public const int BlockDeviceType = 0x6000;
    public const int PipeType = 0x1000;
    public const int SocketType = 0xC000;

    private const int CurrentFolder = -100;
    private const int EmptyPath = 0x1000;
    private const int StatNoFollow = 0x100;
    private const int WantType = 0x1;
    private const int ModeOffset = 28;

    /// <summary>The file type bits of <paramref name="path"/> (the link itself when not following), or minus the error number.</summary>
    public static int TypeOf(string path, bool followLinks)
    {
        Span<byte> status = stackalloc byte[256];
        if (Statx(CurrentFolder, path, followLinks ? 0 : StatNoFollow, WantType, ref status[0]) != 0) return -Marshal.GetLastPInvokeError();
        return BitConverter.ToUInt16(status[ModeOffset..]) & TypeMask;
    }

    /// <summary>The type bits of an open file; null when the call is missing (an old kernel) or fails.</summary>
    public static int? TypeOf(int fd)
    {
        Span<byte> status = stackalloc byte[256];
        try
        {
            if (Statx(fd, "", EmptyPath, WantType, ref status[0]) != 0) return null;
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
        return BitConverter.ToUInt16(status[ModeOffset..]) & TypeMask;
    }

    public static string LastError() => Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError());

    [DllImport(NativeLibraries.C, EntryPoint = "statx", SetLastError = true)]
    private static extern int Statx(int dirFd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mask, ref byte status);

    public const int LockExclusive = 2;
    public const int LockNoWait = 4;

    [DllImport(NativeLibraries.C, EntryPoint = "flock", SetLastError = true)]
    public static extern int Flock(int fd, int operation);

    [DllImport(NativeLibraries.C, EntryPoint = "open", SetLastError = true)]
    public static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode = 0);
}
