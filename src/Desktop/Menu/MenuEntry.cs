namespace SoapWorkshop.Desktop;

/// <summary>The rows of the pause menu, top to bottom.</summary>
public enum MenuEntry
{
    Resume,
    MusicVolume,
    EffectsVolume,
    AntiAliasing,
    FullScreen,
    Quit,
}
