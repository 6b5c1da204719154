using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>A timer on real time since start-up, so neither the time scale nor a freeze stretches it.</summary>
public sealed class Cooldown(float time)
{
    private readonly float time = time;
    private float lastTimeStamp;

    public float TotalTime => time;

    /// <summary>More than <see cref="TotalTime"/> seconds of real time since the last reset (or since start-up).</summary>
    public bool IsElapsed => Time.RealTimeSinceStartup - lastTimeStamp > time;

    public void Reset() => lastTimeStamp = Time.RealTimeSinceStartup;
}
