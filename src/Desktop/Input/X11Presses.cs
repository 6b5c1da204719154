using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using SoapWorkshop.Engine.Hosting;

namespace SoapWorkshop.Desktop;

/// <summary>
/// The left button's presses and releases as the display reports them, on a connection of its own (the input
/// extension's raw events, which every listener gets): the window library keeps only the button's state at
/// each look, so this is where a tap shorter than a frame can still be counted. Null where the display has no such
/// events.
/// </summary>
[SupportedOSPlatform(NativeLibraries.Linux)]
internal sealed class X11Presses : IDisposable
{
    private const string X11 = X11Display.Library, Xi = NativeLibraries.XInput;
    private const int GenericEvent = 35, RawButtonPress = 15, RawButtonRelease = 16, AllMasterDevices = 1, LeftButton = 1;
    // XEvent is a union of 24 longs; the cookie's fields and the raw event's button are read at their (64-bit) offsets.
    private const int EventSize = 192, CookieExtension = 32, CookieType = 36, CookieData = 48, RawDetail = 56;

    private readonly IntPtr display;
    private readonly int opcode;
    private readonly IntPtr xEvent = Marshal.AllocHGlobal(EventSize);
    private readonly List<bool> changes = [];

    private X11Presses(IntPtr display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    public static X11Presses? Open()
    {
        try
        {
            var display = X11Display.XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            int major = 2, minor = 1;
            if (!XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                X11Display.XCloseDisplay(display);
                return null;
            }
            var bits = Marshal.AllocHGlobal(4);
            Marshal.Copy(new byte[] { 0, 1 << (RawButtonPress % 8), 1 << (RawButtonRelease % 8), 0 }, 0, bits, 4);
            var mask = new EventMask { DeviceId = AllMasterDevices, Length = 4, Bits = bits };
            XISelectEvents(display, XDefaultRootWindow(display), ref mask, 1);
            XFlush(display);
            Marshal.FreeHGlobal(bits);
            return new X11Presses(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// The presses (true) and releases (false) since the last call, in order; presses only where
    /// <paramref name="pressesCount"/> (the pointer over the window), as the display reports every window's.
    /// </summary>
    public IReadOnlyList<bool> Drain(bool pressesCount)
    {
        changes.Clear();
        while (XPending(display) > 0)
        {
            XNextEvent(display, xEvent);
            if (Marshal.ReadInt32(xEvent) != GenericEvent || Marshal.ReadInt32(xEvent, CookieExtension) != opcode) continue;
            if (!XGetEventData(display, xEvent)) continue;
            var type = Marshal.ReadInt32(xEvent, CookieType);
            var button = Marshal.ReadInt32(Marshal.ReadIntPtr(xEvent, CookieData), RawDetail);
            XFreeEventData(display, xEvent);
            if (button != LeftButton) continue;
            if (type == RawButtonRelease) changes.Add(false);
            else if (type == RawButtonPress && pressesCount) changes.Add(true);
        }
        return changes;
    }

    public void Dispose()
    {
        X11Display.XCloseDisplay(display);
        Marshal.FreeHGlobal(xEvent);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int Length;
        public IntPtr Bits;
    }

    [DllImport(X11)]
    private static extern IntPtr XDefaultRootWindow(IntPtr display);

    [DllImport(X11)]
    private static extern bool XQueryExtension(IntPtr display, [MarshalAs(UnmanagedType.LPStr)] string name, out int opcode, out int firstEvent, out int firstError);

    [DllImport(X11)]
    private static extern int XFlush(IntPtr display);

    [DllImport(X11)]
    private static extern int XPending(IntPtr display);

    [DllImport(X11)]
    private static extern int XNextEvent(IntPtr display, IntPtr xEvent);

    [DllImport(X11)]
    private static extern bool XGetEventData(IntPtr display, IntPtr cookie);

    [DllImport(X11)]
    private static extern void XFreeEventData(IntPtr display, IntPtr cookie);

    [DllImport(Xi)]
    private static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [DllImport(Xi)]
    private static extern int XISelectEvents(IntPtr display, IntPtr window, ref EventMask masks, int count);
}
