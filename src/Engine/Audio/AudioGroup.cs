namespace SoapWorkshop.Engine;

/// <summary>Which volume control a source answers to.</summary>
public enum AudioGroup
{
    Effects,
    Music,
}
