namespace SoapWorkshop.Engine;

public enum CanvasMode
{
    /// <summary>Covers the screen; canvas units are pixels divided by the scale factor, (0, 0) at the bottom-left.</summary>
    ScreenSpace,

    /// <summary>A flat panel in the world: one canvas unit is one unit of the canvas object's transform.</summary>
    WorldSpace,
}
