using System.Reflection;
using System.Runtime.InteropServices;

namespace SoapWorkshop.Engine.Hosting;

/// <summary>
/// The one place that names the system libraries the game's own code calls: an import names a library by its key
/// here, and each system loads its own file for it, or none. A system without a file gets no library loaded, so the
/// import fails as missing, which its code expects; code that only one system runs says so with
/// <c>SupportedOSPlatform</c>, and the platform analyzer keeps its callers to that system.
/// </summary>
public static class NativeLibraries
{
    public const string C = "c";
    public const string Gl = "gl";
    public const string X11 = "x11";
    public const string XInput = "xinput";

    /// <summary>The systems, as <c>SupportedOSPlatform</c> names them.</summary>
    public const string Linux = "linux", Windows = "windows", MacOs = "macos";

    private static readonly Dictionary<string, Dictionary<string, string>> files = new()
    {
        [C] = new() { [Linux] = "libc.so.6", [MacOs] = "/usr/lib/libSystem.B.dylib" },
        [Gl] = new() { [Linux] = "libGL.so.1", [Windows] = "opengl32.dll", [MacOs] = "/System/Library/Frameworks/OpenGL.framework/OpenGL" },
        [X11] = new() { [Linux] = "libX11.so.6" },
        [XInput] = new() { [Linux] = "libXi.so.6" },
    };

    /// <summary>The file <paramref name="system"/> loads for <paramref name="library"/>; null when it has none or the key is unknown.</summary>
    public static string? File(string library, string system) =>
        files.TryGetValue(library, out var bySystem) && bySystem.TryGetValue(system, out var file) ? file : null;

    /// <summary>The system this runs on, as the table names it; null for any other.</summary>
    public static string? CurrentSystem =>
        OperatingSystem.IsLinux() ? Linux : OperatingSystem.IsWindows() ? Windows : OperatingSystem.IsMacOS() ? MacOs : null;

    /// <summary>Has <paramref name="assembly"/>'s imports load this system's files; called once per assembly, by its module initializer.</summary>
    public static void ResolveFor(Assembly assembly) => NativeLibrary.SetDllImportResolver(assembly, (library, _, _) =>
        CurrentSystem is { } system && File(library, system) is { } file && NativeLibrary.TryLoad(file, out var handle) ? handle : IntPtr.Zero);
}
