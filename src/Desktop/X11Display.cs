using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using SoapWorkshop.Engine.Hosting;

namespace SoapWorkshop.Desktop;

/// <summary>
/// The X display under the window: tried before the window library opens it (which crashes without one), and
/// watched while the window runs, because losing the connection otherwise ends the process at once, unsaved.
/// </summary>
[SupportedOSPlatform(NativeLibraries.Linux)]
internal static class X11Display
{
    internal const string Library = NativeLibraries.X11;

    // Kept in fields: the native side holds only the function pointers.
    private static IoErrorHandler? ioErrorHandler;
    private static ErrorHandler? errorHandler;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int IoErrorHandler(IntPtr display);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int ErrorHandler(IntPtr display, IntPtr errorEvent);

    /// <summary>False when no X display can be reached; true when the X library cannot be loaded (the window library then decides).</summary>
    public static bool CanConnect()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return false;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return false;
            XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return true;
        }
    }

    /// <summary>
    /// Leaves the X library's compose table unread: the game reads keys, never composed text, and opening the
    /// window would otherwise parse the locale's whole table (about 15 ms of the start). A table the player
    /// named is kept. Called before the window opens, while no native thread reads the environment.
    /// </summary>
    public static void SkipComposeTable()
    {
        // Into the native environment, where the X library reads it; the runtime's own copy does not reach there.
        SetEnv("XCOMPOSEFILE", "/dev/null", overwrite: 0);
    }

    /// <summary>
    /// Calls <paramref name="lost"/> when the connection to the display breaks; it must end the process, as the
    /// X library ends it as soon as the handler returns. Protocol errors are logged instead of ending the run.
    /// </summary>
    public static void Watch(Action lost, Action<string> protocolError)
    {
        ioErrorHandler = _ =>
        {
            lost();
            return 0;
        };
        errorHandler = (_, errorEvent) =>
        {
            // XErrorEvent: type, display, resource id, serial, then the error, request and minor codes as bytes.
            var codes = IntPtr.Size * 4;
            protocolError($"X error {Marshal.ReadByte(errorEvent, codes)} on request {Marshal.ReadByte(errorEvent, codes + 1)}");
            return 0;
        };
        try
        {
            XSetIOErrorHandler(ioErrorHandler);
            XSetErrorHandler(errorHandler);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [DllImport(NativeLibraries.C, EntryPoint = "setenv")]
    private static extern int SetEnv([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);

    [DllImport(Library)]
    internal static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport(Library)]
    internal static extern int XCloseDisplay(IntPtr display);

    [DllImport(Library)]
    private static extern IntPtr XSetIOErrorHandler(IoErrorHandler handler);

    [DllImport(Library)]
    private static extern IntPtr XSetErrorHandler(ErrorHandler handler);
}
