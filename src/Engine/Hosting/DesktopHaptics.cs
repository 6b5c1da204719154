namespace SoapWorkshop.Engine.Hosting;

/// <summary>A desktop has nothing to vibrate: the requests are counted, and the last one is kept.</summary>
public sealed class DesktopHaptics : IHaptics
{
    public int Count { get; private set; }

    public HapticRequest? Last { get; private set; }

    public void LightImpact(HapticRequest request)
    {
        Count++;
        Last = request;
    }
}
