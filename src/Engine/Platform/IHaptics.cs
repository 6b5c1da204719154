namespace SoapWorkshop.Engine;

/// <summary>The device's haptics: short vibrations on request.</summary>
public interface IHaptics
{
    /// <summary>One light-impact haptic.</summary>
    void LightImpact(HapticRequest request);
}
