namespace SoapWorkshop.Engine;

/// <summary>Feeds the touch screen: the desktop host's mouse, scripted touches in tests, or the autoplay bot.</summary>
public interface ITouchSource
{
    /// <summary>Read once a frame, before the per-frame calls.</summary>
    PointerState Read();
}
