namespace SoapWorkshop.Desktop;

/// <summary>
/// How edges are smoothed. The values are what the settings file keeps: 0 and 1 are the old off and on, so a
/// choice made before <see cref="Auto"/> existed reads back as it was.
/// </summary>
public enum AntiAliasing
{
    Off = 0,
    FourX = 1,
    /// <summary>4x on a graphics card, off on a renderer that draws on the processor, where it costs most of the frame.</summary>
    Auto = 2,
}
