namespace SoapWorkshop.Engine.Hosting;

/// <summary>A clock that moves only when told; by default each frame advances it by a fixed step.</summary>
public sealed class SimulatedClock(double frameStep = 1.0 / 60.0) : IClock
{
    public double Now { get; private set; }

    /// <summary>Advanced automatically before each frame; 0 leaves all advancing to <see cref="Advance"/>.</summary>
    public double FrameStep { get; set; } = frameStep;

    public void Advance(double seconds) => Now += seconds;
}
