/*
 * Holds the pause menu's fixed content by page, with the main page as the fallback for any page
 * not named in a switch. PauseMenu steps its selection through the rows and works out heights and
 * mouse areas from the number of rows and lines, so an edit here also moves the layout.
 */
namespace SoapWorkshop.Desktop;

/// <summary>What each page of the pause menu shows: its title, its lines of text above the rows, and its rows.</summary>
public static class MenuPages
{
    /// <summary>
    /// Array order is both the order on screen and the order up and down step through.
    /// </summary>
    private static readonly MenuEntry[] main =
        [MenuEntry.Resume, MenuEntry.MusicVolume, MenuEntry.EffectsVolume, MenuEntry.AntiAliasing, MenuEntry.FullScreen, MenuEntry.Controls, MenuEntry.NewGame, MenuEntry.Quit];
    private static readonly MenuEntry[] controls = [MenuEntry.ControlsBack];
    private static readonly MenuEntry[] newGame = [MenuEntry.KeepPlaying, MenuEntry.StartOver];

    /// <summary>
    /// Each line adds to the page's height: 8 lines of 34 plus a gap of 20 push the rows down by
    /// 292 before scaling.
    /// </summary>
    private static readonly string[] controlsLines =
    [
        "Mouse: hold the left button and drag to walk;",
        "click a button to press it.",
        "Keys: arrows or WASD walk; on a screen they move",
        "between its buttons, Enter or Space presses one.",
        "Gamepad: the left stick walks, the south button presses,",
        "start pauses, the east button goes back.",
        "Esc: this menu     F11: full screen",
        "Ctrl+Q: quit     F3: developer's view",
    ];

    private static readonly string[] newGameLines =
    [
        "Start again from level 1?",
        "The game so far is kept as a copy beside the save.",
    ];

    public static ReadOnlySpan<MenuEntry> Rows(MenuPage page) => page switch
    {
        MenuPage.Controls => controls,
        MenuPage.NewGame => newGame,
        _ => main,
    };

    public static ReadOnlySpan<string> Lines(MenuPage page) => page switch
    {
        MenuPage.Controls => controlsLines,
        MenuPage.NewGame => newGameLines,
        _ => [],
    };

    public static string Title(MenuPage page) => page switch
    {
        MenuPage.Controls => "Controls",
        MenuPage.NewGame => "New game",
        _ => "Paused",
    };

    /// <summary>
    /// Must agree with the row arrays: RowRect looks an entry up in the page given here, and one
    /// not found gets index -1, a place above the first row.
    /// </summary>
    public static MenuPage PageOf(MenuEntry entry) => entry switch
    {
        MenuEntry.ControlsBack => MenuPage.Controls,
        MenuEntry.KeepPlaying or MenuEntry.StartOver => MenuPage.NewGame,
        _ => MenuPage.Main,
    };
}
