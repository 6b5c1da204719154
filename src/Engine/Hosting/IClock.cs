namespace SoapWorkshop.Engine.Hosting;

/// <summary>The source of real time: the wall clock on the desktop, a simulated one in tests and headless runs.</summary>
public interface IClock
{
    /// <summary>Seconds since the clock started.</summary>
    double Now { get; }
}
