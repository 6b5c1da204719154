using System.Globalization;
using System.Numerics;
using SoapWorkshop.Engine.Hosting;

namespace SoapWorkshop.Desktop;

/// <summary>
/// The pause menu's state and rules, apart from drawing: opening pauses the clock (the host then runs no game
/// frame), closing resumes it. Arrows or the stick move the selection, left and right change a volume or a
/// switch, Enter, Space or the south button picks, Esc or the east button closes; the mouse points and clicks
/// (left half of a volume row lowers it, right half raises it). Every change is saved at once. Controls and
/// New game open a page of their own, where Esc or the east button goes back to the rows; a new game starts only
/// once it is confirmed there.
/// </summary>
public sealed class PauseMenu(HostSettings settings, PausableClock? clock)
{
    public const float VolumeStep = 0.1f;
    public const int RowWidth = 480, RowHeight = 58, RowGap = 10, TitleHeight = 90, LineHeight = 34;

    // The order left and right step through.
    private static readonly AntiAliasing[] antiAliasingChoices = [AntiAliasing.Auto, AntiAliasing.Off, AntiAliasing.FourX];

    public bool IsOpen { get; private set; }

    public MenuEntry Selected { get; private set; }

    public MenuPage Page { get; private set; }

    /// <summary>The row the mouse button went down on, while it is held there: drawn pressed.</summary>
    public MenuEntry? Pressed { get; private set; }

    public bool QuitChosen { get; private set; }

    /// <summary>What <see cref="AntiAliasing.Auto"/> picks on this machine (4x or off), shown next to it; the host finds it out as the window opens.</summary>
    public bool AutoPicksFourX { get; set; } = true;

    /// <summary>Called when full screen is switched from the menu; the host changes the window.</summary>
    public Action? FullScreenToggled { get; set; }

    /// <summary>Called when a new game is confirmed, just before the menu closes; the host starts it.</summary>
    public Action? NewGameChosen { get; set; }

    public void Open()
    {
        if (IsOpen) return;
        IsOpen = true;
        Page = MenuPage.Main;
        Selected = MenuEntry.Resume;
        Pressed = null;
        clock?.Pause();
    }

    public void Close()
    {
        if (!IsOpen) return;
        IsOpen = false;
        clock?.Resume();
    }

    /// <summary>Esc or the east button: from a page back to the rows, from the rows out of the menu.</summary>
    public void Back()
    {
        if (Page == MenuPage.Main)
        {
            Close();
            return;
        }
        Selected = Page == MenuPage.Controls ? MenuEntry.Controls : MenuEntry.NewGame;
        Page = MenuPage.Main;
        Pressed = null;
    }

    /// <summary>One frame of input while open; the screen size places the rows for the mouse.</summary>
    public void Handle(MenuInput input, int screenWidth, int screenHeight)
    {
        if (!IsOpen) return;
        var pointed = input.Pointer is { } p ? RowAt(Page, p, screenWidth, screenHeight) : null;
        if (pointed is { } row) Selected = row.Entry;
        if (!input.Held || (input.Pointer is not null && pointed?.Entry != Pressed)) Pressed = null;
        if (input.Back)
        {
            Back();
            return;
        }
        if (input.Up) Move(-1);
        if (input.Down) Move(1);
        if (input.Left) Change(Selected, -1);
        if (input.Right) Change(Selected, 1);
        if (input.Confirm) Pick(Selected, 1);
        if (input.Click && pointed is { } clicked)
        {
            Pressed = input.Held ? clicked.Entry : null;
            Pick(clicked.Entry, clicked.RightHalf ? 1 : -1);
        }
    }

    public string Label(MenuEntry entry) => entry switch
    {
        MenuEntry.Resume => "Resume",
        MenuEntry.MusicVolume => $"Music volume   < {Percent(settings.MusicVolume)} >",
        MenuEntry.EffectsVolume => $"Effects volume   < {Percent(settings.EffectsVolume)} >",
        MenuEntry.AntiAliasing => $"Anti-aliasing: {AntiAliasingName(settings.AntiAliasing)} (at next start)",
        MenuEntry.FullScreen => $"Full screen: {(settings.FullScreen ? "On" : "Off")}",
        MenuEntry.Controls => "Controls",
        MenuEntry.NewGame => "New game",
        MenuEntry.ControlsBack => "Back",
        MenuEntry.KeepPlaying => "No, keep playing",
        MenuEntry.StartOver => "Yes, start a new game",
        _ => "Quit",
    };

    /// <summary>
    /// How much a page of the menu is shrunk so that all of it, title included, fits a small window with a
    /// margin; never grown past its own size.
    /// </summary>
    public static float Scale(int screenWidth, int screenHeight, MenuPage page = MenuPage.Main)
    {
        const float margin = 8;
        return Math.Clamp(Math.Min((screenWidth - 2 * margin) / RowWidth, (screenHeight - 2 * margin) / Height(page)), 0.05f, 1);
    }

    /// <summary>The top-left corner and size of a row, in pixels from the top-left of the screen.</summary>
    public static (Vector2 Position, Vector2 Size) RowRect(MenuEntry entry, int screenWidth, int screenHeight)
    {
        var page = MenuPages.PageOf(entry);
        var scale = Scale(screenWidth, screenHeight, page);
        var index = MenuPages.Rows(page).IndexOf(entry);
        var top = Top(page, screenWidth, screenHeight) + (TitleHeight + BodyHeight(page) + index * (RowHeight + RowGap)) * scale;
        return (new Vector2((screenWidth - RowWidth * scale) / 2f, top), new Vector2(RowWidth, RowHeight) * scale);
    }

    /// <summary>The top of a page's title, in pixels from the top of the screen.</summary>
    public static float Top(MenuPage page, int screenWidth, int screenHeight) => (screenHeight - Height(page) * Scale(screenWidth, screenHeight, page)) / 2f;

    private static float BodyHeight(MenuPage page) => MenuPages.Lines(page).Length * LineHeight + (MenuPages.Lines(page).Length > 0 ? RowGap * 2 : 0);

    private static float Height(MenuPage page) => TitleHeight + BodyHeight(page) + MenuPages.Rows(page).Length * (RowHeight + RowGap);

    private static (MenuEntry Entry, bool RightHalf)? RowAt(MenuPage page, Vector2 point, int screenWidth, int screenHeight)
    {
        foreach (var entry in MenuPages.Rows(page))
        {
            var (at, size) = RowRect(entry, screenWidth, screenHeight);
            if (point.X >= at.X && point.X < at.X + size.X && point.Y >= at.Y && point.Y < at.Y + size.Y)
                return (entry, point.X >= at.X + size.X / 2);
        }
        return null;
    }

    private void Move(int by)
    {
        var rows = MenuPages.Rows(Page);
        Selected = rows[(rows.IndexOf(Selected) + by + rows.Length) % rows.Length];
    }

    private void Pick(MenuEntry entry, int direction)
    {
        switch (entry)
        {
            case MenuEntry.Resume: Close(); break;
            case MenuEntry.Quit: QuitChosen = true; break;
            case MenuEntry.Controls: Show(MenuPage.Controls, MenuEntry.ControlsBack); break;
            // The safe answer first, so a second Enter does not start over by mistake.
            case MenuEntry.NewGame: Show(MenuPage.NewGame, MenuEntry.KeepPlaying); break;
            case MenuEntry.ControlsBack or MenuEntry.KeepPlaying: Back(); break;
            case MenuEntry.StartOver:
                NewGameChosen?.Invoke();
                Close();
                break;
            default: Change(entry, direction); break;
        }
    }

    private void Show(MenuPage page, MenuEntry selected)
    {
        Page = page;
        Selected = selected;
        Pressed = null;
    }

    private void Change(MenuEntry entry, int direction)
    {
        switch (entry)
        {
            case MenuEntry.MusicVolume: settings.MusicVolume = Step(settings.MusicVolume, direction); break;
            case MenuEntry.EffectsVolume: settings.EffectsVolume = Step(settings.EffectsVolume, direction); break;
            case MenuEntry.AntiAliasing:
                settings.AntiAliasing = antiAliasingChoices[(Array.IndexOf(antiAliasingChoices, settings.AntiAliasing) + direction + 3) % 3];
                break;
            case MenuEntry.FullScreen:
                settings.FullScreen = !settings.FullScreen;
                FullScreenToggled?.Invoke();
                break;
            default: return;
        }
        settings.Save();
    }

    // Rounded to whole steps, so ten presses up and ten down land where they started.
    private static float Step(float volume, int direction) => Math.Clamp(MathF.Round(volume / VolumeStep + direction) * VolumeStep, 0, 1);

    private string AntiAliasingName(AntiAliasing choice) => choice switch
    {
        AntiAliasing.Auto => AutoPicksFourX ? "Auto (4x)" : "Auto (Off)",
        AntiAliasing.FourX => "4x",
        _ => "Off",
    };

    private static string Percent(float volume) => (volume * 100).ToString("0", CultureInfo.InvariantCulture) + " %";
}
