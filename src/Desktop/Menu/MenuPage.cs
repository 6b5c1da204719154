namespace SoapWorkshop.Desktop;

/// <summary>The pause menu's pages: its rows, what the controls are, and the question before a new game.</summary>
public enum MenuPage
{
    Main,
    Controls,
    NewGame,
}
