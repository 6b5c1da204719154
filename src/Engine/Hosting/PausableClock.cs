namespace SoapWorkshop.Engine.Hosting;

/// <summary>
/// Real time for a host that can pause: it reads its inner clock once a frame (<see cref="Tick"/>), so every
/// reading within a frame agrees, and the time spent paused is taken out, so nothing on real time moves on
/// while paused and the clock does not jump at the resume.
/// </summary>
public sealed class PausableClock(IClock inner) : IClock
{
    private double pausedTotal;
    private double pausedAt;
    private double now = inner.Now;

    public double Now => now;

    public bool Paused { get; private set; }

    /// <summary>Takes the reading for the next frame; it stands still while paused.</summary>
    public void Tick()
    {
        if (!Paused) now = inner.Now - pausedTotal;
    }

    public void Pause()
    {
        if (Paused) return;
        Paused = true;
        pausedAt = inner.Now;
    }

    public void Resume()
    {
        if (!Paused) return;
        Paused = false;
        pausedTotal += inner.Now - pausedAt;
    }
}
