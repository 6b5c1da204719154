using SoapWorkshop.Engine;

namespace SoapWorkshop.Desktop;

/// <summary>
/// F3 and the debug view: a tap switches it on or off; holding the key longer shows it only while held.
/// </summary>
public sealed class DebugViewKey
{
    public const double HoldSeconds = 0.4;
    private double pressedAt;
    private bool wasOn;

    /// <summary>Feeds one frame of the key's state at wall time <paramref name="now"/>.</summary>
    public void Update(bool pressed, bool released, double now)
    {
        if (pressed)
        {
            pressedAt = now;
            wasOn = DebugView.IsOn;
            DebugView.IsOn = true;
        }
        if (released) DebugView.IsOn = now - pressedAt < HoldSeconds ? !wasOn : wasOn;
    }
}
