namespace SoapWorkshop.Engine;

/// <summary>A running timed routine, owned by a behaviour; it dies with its object's deactivation or destruction.</summary>
public sealed class Routine
{
    internal Routine(Behaviour owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        Steps = steps;
    }

    public Behaviour Owner { get; }

    internal IEnumerator<Wait> Steps { get; }

    internal Wait Current;
    internal double ResumeAt;
    internal int YieldedFrame;

    public bool IsRunning { get; internal set; } = true;

    public void Stop() => IsRunning = false;
}
