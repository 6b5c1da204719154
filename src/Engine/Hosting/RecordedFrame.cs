namespace SoapWorkshop.Engine.Hosting;

/// <summary>One frame of a recorded run: the clock's reading, the time step since the frame before, and touch 0.</summary>
public readonly record struct RecordedFrame(double RealTime, double Step, PointerState Touch);
