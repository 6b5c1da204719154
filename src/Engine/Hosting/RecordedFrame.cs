namespace SoapWorkshop.Engine.Hosting;

/// <summary>
/// One frame of a recorded run: the clock's reading, the time step since the frame before, touch 0, and the screen's
/// size (touches are in pixels, so the same drag means another thing on another screen).
/// </summary>
public readonly record struct RecordedFrame(double RealTime, double Step, PointerState Touch, int ScreenWidth, int ScreenHeight);
