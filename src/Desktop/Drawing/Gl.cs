using System.Runtime.InteropServices;
using SoapWorkshop.Engine.Hosting;

namespace SoapWorkshop.Desktop;

/// <summary>
/// The two calls of the system's graphics library that the window library does not offer. Each answers null
/// where the library or the call is missing, so the start and the drawing go on without it.
/// </summary>
internal static class Gl
{
    private const uint RendererName = 0x1F01;

    /// <summary>The renderer's name as its driver gives it; null when it cannot be asked or gives none.</summary>
    public static string? Renderer()
    {
        try
        {
            return Marshal.PtrToStringUTF8(glGetString(RendererName)) is { Length: > 0 } name ? name : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Hands the renderer what it has queued; false when that cannot be done here.</summary>
    public static bool Flush()
    {
        try
        {
            glFlush();
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [DllImport(NativeLibraries.Gl)]
    private static extern nint glGetString(uint name);

    [DllImport(NativeLibraries.Gl)]
    private static extern void glFlush();
}
