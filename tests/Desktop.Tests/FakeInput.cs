using System.Runtime.InteropServices;

namespace SoapWorkshop.Desktop.Tests;

/// <summary>Input made up for the window under test through the display's test extension, as a player's would arrive.</summary>
internal sealed class FakeInput : IDisposable
{
    public const ulong RightKey = 0xff53, Return = 0xff0d, Space = 0x20;

    private readonly IntPtr display = XOpenDisplay(IntPtr.Zero);

    /// <summary>Puts the pointer at a point of the screen (pixels from its top-left).</summary>
    public void MoveTo(int x, int y) => Sent(XTestFakeMotionEvent(display, -1, x, y, 0));

    /// <summary>A press and release of the left button sent together: both arrive before the window looks again.</summary>
    public void QuickClick()
    {
        XTestFakeButtonEvent(display, 1, 1, 0);
        Sent(XTestFakeButtonEvent(display, 1, 0, 0));
    }

    public void Button(bool down) => Sent(XTestFakeButtonEvent(display, 1, down ? 1 : 0, 0));

    public void Key(ulong keysym, bool down) => Sent(XTestFakeKeyEvent(display, XKeysymToKeycode(display, keysym), down ? 1 : 0, 0));

    // Waits until the display has handled the request, so the window gets the events before its next look.
    private void Sent(int result)
    {
        Assert.NotEqual(0, result);
        XSync(display, 0);
    }

    public void Dispose() => XCloseDisplay(display);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XSync(IntPtr display, int discard);

    [DllImport("libX11.so.6")]
    private static extern byte XKeysymToKeycode(IntPtr display, ulong keysym);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeButtonEvent(IntPtr display, uint button, int isPress, ulong delay);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeKeyEvent(IntPtr display, uint keycode, int isPress, ulong delay);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);
}
