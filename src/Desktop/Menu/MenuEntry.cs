namespace SoapWorkshop.Desktop;

/// <summary>The rows of the pause menu's pages, each page's rows top to bottom.</summary>
public enum MenuEntry
{
    Resume,
    MusicVolume,
    EffectsVolume,
    AntiAliasing,
    FullScreen,
    Controls,
    NewGame,
    Quit,
    // The Controls page.
    ControlsBack,
    // The New game page.
    KeepPlaying,
    StartOver,
}
