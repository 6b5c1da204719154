using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using System.Text;
using SoapWorkshop.Engine.Hosting;

namespace SoapWorkshop;

/// <summary>
/// A console that is closed or full must not stop the game: a line that cannot reach it is dropped (the log file
/// still has it). A standard stream started closed gets the null device in its place first, so no file the game
/// opens later takes its number and receives the console's lines.
/// </summary>
public static class ConsoleGuard
{
    private const int GetFlags = 1;
    private const int ReadWrite = 2;

    /// <summary>Run before anything else opens a file or writes to the console.</summary>
    public static void Install()
    {
        if (OperatingSystem.IsLinux())
            for (var fd = 0; fd <= 2; fd++)
                if (FileControl(fd, GetFlags) < 0) Open("/dev/null", ReadWrite);
        Console.SetOut(new DroppingWriter(Console.OpenStandardOutput()));
        Console.SetError(new DroppingWriter(Console.OpenStandardError()));
    }

    // Each line is written whole and at once, or dropped.
    private sealed class DroppingWriter(Stream stream) : TextWriter
    {
        private readonly StringBuilder line = new();

        public override Encoding Encoding => Encoding.UTF8;

        public override void Write(char value)
        {
            line.Append(value);
            if (value == '\n') Flush();
        }

        public override void Write(string? value)
        {
            if (value is null) return;
            line.Append(value);
            if (value.Contains('\n')) Flush();
        }

        public override void WriteLine(string? value)
        {
            line.Append(value).Append('\n');
            Flush();
        }

        public override void Flush()
        {
            if (line.Length == 0) return;
            var bytes = Encoding.UTF8.GetBytes(line.ToString());
            line.Clear();
            try
            {
                stream.Write(bytes);
                stream.Flush();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Dropped: nobody can read it there.
            }
        }
    }

    [SupportedOSPlatform(NativeLibraries.Linux)]
    [DllImport(NativeLibraries.C, EntryPoint = "fcntl", SetLastError = true)]
    private static extern int FileControl(int fd, int command);

    [SupportedOSPlatform(NativeLibraries.Linux)]
    [DllImport(NativeLibraries.C, EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
}
