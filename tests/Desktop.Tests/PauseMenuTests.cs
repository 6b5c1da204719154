/*
 * Drives a pause menu and its pausable clock by hand, one simulated host frame or menu input at a
 * time, and checks selection, settings, paging, focus loss and layout. The clock under test wraps
 * a simulated wall clock, so a pause can be measured exactly without waiting. Inputs go straight
 * to the menu, while game frames run only when the menu is closed. The engine's state is static,
 * so the constructor resets it before a test touches it. Values that should last are read back
 * through a second settings load, not from the object the menu changed.
 */
using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Desktop.Tests;

/// <summary>The pause menu's rules and the paused clock, driven as the window host drives them.</summary>
public class PauseMenuTests
{
    /// <summary>
    /// Moved on only by HostFrame, so the tests decide how much time passes.
    /// </summary>
    private readonly SimulatedClock wall = new(0);
    private readonly PausableClock clock;
    private readonly HostSettings settings;
    private readonly PauseMenu menu;

    /// <summary>
    /// xUnit builds a new instance for each test case, so each starts with a closed menu, a new
    /// clock and a data folder of its own. The volume tests count on starting at 70 % music and
    /// full effects, which changes kept by another test would upset.
    /// </summary>
    public PauseMenuTests()
    {
        clock = new PausableClock(wall);
        EngineLoop.Reset(clock, Path.Combine(Path.GetTempPath(), "soap-tests", Guid.NewGuid().ToString("N")));
        settings = HostSettings.Load();
        menu = new PauseMenu(settings, clock);
    }

    // One pass of the host's loop: no game frame while the menu is open.
    private void HostFrame(double seconds = 1 / 60.0)
    {
        // The wall moves on even while the menu is open; otherwise the pause test would have no
        // lost time to detect.
        wall.Advance(seconds);
        if (menu.IsOpen) return;
        clock.Tick();
        EngineLoop.RunFrame();
    }

    /// <summary>
    /// The size must be the one RowPoint uses, or a click aimed at a row would land elsewhere.
    /// </summary>
    private void Press(MenuInput input) => menu.Handle(input, 1280, 720);

    private static MenuInput Click(Vector2 at) => new(false, false, false, false, false, false, at, true);

    /// <summary>
    /// Gives a point on the row's middle line, with across running from 0 at the left edge to 1 at
    /// the right. On a volume row 0.2 lies in the half that lowers and 0.8 in the half that raises.
    /// </summary>
    private static Vector2 RowPoint(MenuEntry entry, float across)
    {
        var (at, size) = PauseMenu.RowRect(entry, 1280, 720);
        return at + new Vector2(size.X * across, size.Y / 2);
    }

    [Fact]
    public void While_paused_no_time_passes_in_the_game_the_time_scale_is_kept_and_the_resume_does_not_jump()
    {
        Time.Scale = 0.25f; // a slow-motion hold
        for (var i = 0; i < 60; i++) HostFrame();
        // Baselines are taken just before the menu opens, so the differences below cover the pause
        // and the single frame after it.
        var real = Time.RealTimeSinceStartup;
        var game = Time.GameTime;
        var frames = Time.FrameCount;

        menu.Open();
        for (var i = 0; i < 300; i++) HostFrame(); // five seconds behind the menu
        // The frame count shows that the 300 passes ran no game frame at all, rather than frames
        // of zero length.
        Assert.Equal(frames, Time.FrameCount);
        Press(new MenuInput(false, false, false, false, false, Back: true, null, false));
        Assert.False(menu.IsOpen);
        HostFrame();

        Assert.Equal(0.25f, Time.Scale);
        // Real time grows by one frame, about 0.0167 s, and not by the five seconds the wall
        // moved. Game time grows by a quarter of that, about 0.0042 s, because the slow motion is
        // still in force.
        Assert.Equal(real + 1 / 60f, Time.RealTimeSinceStartup, 4);
        Assert.Equal(1 / 60f, Time.UnscaledFrameTime, 4);
        Assert.Equal(game + 0.25 / 60, Time.GameTime, 4);
    }

    [Fact]
    public void Keys_move_the_selection_round_change_the_volumes_and_switches_and_every_change_lasts()
    {
        menu.Open();
        var up = new MenuInput(Up: true, false, false, false, false, false, null, false);
        var down = new MenuInput(false, Down: true, false, false, false, false, null, false);
        var right = new MenuInput(false, false, false, Right: true, false, false, null, false);
        var left = new MenuInput(false, false, Left: true, false, false, false, null, false);
        var enter = new MenuInput(false, false, false, false, Confirm: true, false, null, false);

        // Up from the first row, Resume, wraps to the last; the next down wraps back, and the one
        // after reaches the music row.
        Press(up);
        Assert.Equal(MenuEntry.Quit, menu.Selected);
        Press(down);
        Press(down);
        Press(right); // music 70 % -> 80 %
        Press(down);
        // Ten steps of 10 % take the effects from 100 % to 0; the two left over prove the floor.
        for (var i = 0; i < 12; i++) Press(left); // effects down to 0 and no lower
        Press(down);
        Press(enter); // anti-aliasing auto -> off
        var toggled = 0;
        menu.FullScreenToggled = () => toggled++;
        Press(down);
        Press(right);
        Assert.Equal(1, toggled);
        Assert.Equal("Music volume   < 80 % >", menu.Label(MenuEntry.MusicVolume));

        // A second load sees only what was stored, so this fails if a change stayed in the menu's
        // own settings object.
        var kept = HostSettings.Load();
        Assert.Equal((0.8f, 0f, AntiAliasing.Off, true), (kept.MusicVolume, kept.EffectsVolume, kept.AntiAliasing, kept.FullScreen), new NearTuple());
        // Three steps down from the full-screen row pass Controls and New game and stop on Quit.
        Press(down);
        Press(down);
        Press(down);
        Press(enter);
        Assert.True(menu.QuitChosen);
    }

    [Fact]
    public void Anti_aliasing_steps_round_auto_off_and_4x_and_auto_names_what_it_picks_here()
    {
        menu.Open();
        var right = new MenuInput(false, false, false, Right: true, false, false, null, false);
        var left = new MenuInput(false, false, Left: true, false, false, false, null, false);
        var labels = new List<string>();
        // Changes only what Auto's label names in brackets; the setting itself stays on Auto for
        // both labels.
        menu.AutoPicksFourX = false;
        labels.Add(menu.Label(MenuEntry.AntiAliasing));
        menu.AutoPicksFourX = true;
        labels.Add(menu.Label(MenuEntry.AntiAliasing));
        // A position without a click selects the row and leaves its value alone, so the steps
        // below start from Auto.
        Press(new MenuInput(false, false, false, false, false, false, RowPoint(MenuEntry.AntiAliasing, 0.5f), false));
        for (var i = 0; i < 3; i++)
        {
            Press(right);
            labels.Add(menu.Label(MenuEntry.AntiAliasing));
        }
        // The loop ended back on Auto, so one step left wraps to 4x. No label is taken for it; the
        // stored setting checked last shows it.
        Press(left);

        Assert.Equal(
            ["Anti-aliasing: Auto (Off) (at next start)", "Anti-aliasing: Auto (4x) (at next start)", "Anti-aliasing: Off (at next start)",
             "Anti-aliasing: 4x (at next start)", "Anti-aliasing: Auto (4x) (at next start)"], labels);
        Assert.Equal(AntiAliasing.FourX, HostSettings.Load().AntiAliasing);
    }

    [Fact]
    public void The_mouse_points_at_a_row_a_volume_row_s_halves_lower_and_raise_it_and_resume_closes()
    {
        menu.Open();
        Press(new MenuInput(false, false, false, false, false, false, RowPoint(MenuEntry.FullScreen, 0.5f), false));
        Assert.Equal(MenuEntry.FullScreen, menu.Selected);

        Press(Click(RowPoint(MenuEntry.EffectsVolume, 0.2f)));
        Press(Click(RowPoint(MenuEntry.MusicVolume, 0.8f)));
        // One click is one step: effects from 1.0 to 0.9, music from 0.7 to 0.8.
        Assert.Equal(0.9f, settings.EffectsVolume, 4);
        Assert.Equal(0.8f, settings.MusicVolume, 4);

        Press(Click(new Vector2(5, 5))); // beside the rows: nothing
        Assert.True(menu.IsOpen);
        Press(Click(RowPoint(MenuEntry.Resume, 0.5f)));
        Assert.False(menu.IsOpen);
        Assert.False(clock.Paused);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)] // a bot's run or a replay still saves but does not pause
    [InlineData(true, false, false)] // a window that never had the focus has none to lose
    public void Losing_the_focus_tells_the_game_and_pauses_unless_nobody_watches(bool pauseOnLoss, bool hadFocus, bool paused)
    {
        var focus = new FocusFollower(menu, pauseOnLoss);
        // The first update sets what the second is compared with. With hadFocus false the two are
        // alike, so there is no loss to pause on, though the game still reads as unfocused.
        focus.Update(hadFocus);
        focus.Update(false);

        Assert.False(Application.IsFocused);
        Assert.Equal(paused, menu.IsOpen);
        Assert.Equal(paused, clock.Paused);
        focus.Update(true);
        Assert.True(Application.IsFocused);
        Assert.Equal(paused, menu.IsOpen); // the player resumes, not the focus
    }

    /// <summary>
    /// Compares the volumes within 0.0001, since repeated float steps of a tenth need not land
    /// exactly on 0.8 or 0; the other two fields must match exactly.
    /// </summary>
    private sealed class NearTuple : IEqualityComparer<(float, float, AntiAliasing, bool)>
    {
        public bool Equals((float, float, AntiAliasing, bool) a, (float, float, AntiAliasing, bool) b) =>
            MathF.Abs(a.Item1 - b.Item1) < 1e-4f && MathF.Abs(a.Item2 - b.Item2) < 1e-4f && a.Item3 == b.Item3 && a.Item4 == b.Item4;

        /// <summary>
        /// Values that count as equal must share a hash, and nearly equal floats would hash apart,
        /// so one constant serves for all.
        /// </summary>
        public int GetHashCode((float, float, AntiAliasing, bool) t) => 0;
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(480, 270)]
    [InlineData(320, 180)]
    [InlineData(300, 900)]
    public void Every_row_of_the_menu_fits_on_the_screen_and_a_click_on_it_reaches_it(int width, int height)
    {
        // The title stands above the first row, so its top edge is that row's top less the scaled
        // title height; below 0 it would be cut off.
        var title = PauseMenu.RowRect(MenuEntry.Resume, width, height).Position.Y - PauseMenu.TitleHeight * PauseMenu.Scale(width, height);
        Assert.InRange(title, 0, height);
        foreach (var entry in Enum.GetValues<MenuEntry>())
        {
            var (at, size) = PauseMenu.RowRect(entry, width, height);
            Assert.True(at.X >= 0 && at.Y >= 0 && at.X + size.X <= width && at.Y + size.Y <= height, $"{entry} at {at} {size} is off a {width}x{height} screen");
            Assert.InRange(PauseMenu.Top(MenuPages.PageOf(entry), width, height), 0, at.Y);

            // Closing and opening again returns to the main page with Resume selected, so no row
            // passes on the selection left by the one before.
            menu.Close();
            menu.Open();
            var page = MenuPages.PageOf(entry);
            // Rows of the other pages can be reached only after their page is opened, by a click
            // on Controls or New game. It goes to Handle directly because Press is fixed to
            // 1280x720.
            if (page != MenuPage.Main) menu.Handle(Click(Centre(page == MenuPage.Controls ? MenuEntry.Controls : MenuEntry.NewGame, width, height)), width, height);
            // Hovering is enough to show that the row is hit, and it avoids setting off rows such
            // as Quit.
            menu.Handle(new MenuInput(false, false, false, false, false, false, at + size / 2, false), width, height);
            Assert.Equal((page, entry), (menu.Page, menu.Selected));
        }
    }

    private static Vector2 Centre(MenuEntry entry, int width, int height)
    {
        var (at, size) = PauseMenu.RowRect(entry, width, height);
        return at + size / 2;
    }

    [Fact]
    public void By_keys_Controls_and_New_game_open_their_pages_Esc_comes_back_and_only_the_confirmation_starts_over()
    {
        var started = 0;
        var keys = new FrameKeys(menu, new KeyFinger());
        menu.NewGameChosen = () => started++;
        var up = new MenuInput(Up: true, false, false, false, false, false, null, false);
        var down = new MenuInput(false, Down: true, false, false, false, false, null, false);
        var enter = new MenuInput(false, false, false, false, Confirm: true, false, null, false);
        var none = new MenuInput(false, false, false, false, false, false, null, false);
        menu.Open();

        // Three steps up from Resume wrap to Quit, then pass New game to Controls.
        Press(up);
        Press(up);
        Press(up);
        Assert.Equal(MenuEntry.Controls, menu.Selected);
        Press(enter);
        Assert.Equal((MenuPage.Controls, MenuEntry.ControlsBack), (menu.Page, menu.Selected));
        Press(down); // a page of one row keeps it
        Assert.Equal(MenuEntry.ControlsBack, menu.Selected);
        // Esc on a page goes back to the rows, not out of the menu.
        Assert.False(keys.Handle(none, menuToggle: true, 1280, 720));
        // Coming back selects the row that opened the page, which the next step down to New game
        // relies on.
        Assert.Equal((true, MenuPage.Main, MenuEntry.Controls), (menu.IsOpen, menu.Page, menu.Selected));

        Press(down);
        Press(enter);
        Assert.Equal((MenuPage.NewGame, MenuEntry.KeepPlaying), (menu.Page, menu.Selected));
        Press(enter); // the first answer keeps the game
        Assert.Equal((MenuPage.Main, MenuEntry.NewGame, 0), (menu.Page, menu.Selected, started));
        Press(enter);
        // Moves on to Start over before going back, to show that leaving the page from that answer
        // starts nothing.
        Press(down);
        Press(new MenuInput(false, false, false, false, false, Back: true, null, false));
        Assert.Equal((true, MenuPage.Main, 0), (menu.IsOpen, menu.Page, started));
        Press(enter);
        // Reaches Start over only if the reopened page begins at its first answer again and has
        // not kept the earlier selection.
        Press(up); // round to the last answer
        Assert.Equal(MenuEntry.StartOver, menu.Selected);
        Press(enter);
        Assert.Equal((1, false), (started, menu.IsOpen));
        menu.Open();
        Assert.Equal((MenuPage.Main, MenuEntry.Resume), (menu.Page, menu.Selected));
    }

    [Fact]
    public void By_mouse_the_pages_open_and_answer_and_a_held_row_shows_pressed_until_let_go_or_left()
    {
        var started = 0;
        menu.NewGameChosen = () => started++;
        menu.Open();
        // The button is still down but no new click is reported, as in the frames after a press.
        static MenuInput Hold(Vector2? at) => new(false, false, false, false, false, false, at, false, Held: true);

        Press(Click(RowPoint(MenuEntry.Controls, 0.5f)));
        Assert.Equal(MenuPage.Controls, menu.Page);
        Press(Click(RowPoint(MenuEntry.ControlsBack, 0.5f)));
        Assert.Equal(MenuPage.Main, menu.Page);
        Press(Click(RowPoint(MenuEntry.NewGame, 0.5f)));
        Assert.Equal(MenuPage.NewGame, menu.Page);
        // Only a row of the page showing answers: the Quit row's place is empty on this page.
        Press(Click(RowPoint(MenuEntry.Quit, 0.5f)));
        Assert.False(menu.QuitChosen);
        Press(Click(RowPoint(MenuEntry.KeepPlaying, 0.5f)));
        Assert.Equal((MenuPage.Main, 0), (menu.Page, started));

        // Hovering selects; the press holds its look while the button stays down on the row.
        Press(new MenuInput(false, false, false, false, false, false, RowPoint(MenuEntry.MusicVolume, 0.8f), false));
        Assert.Equal((MenuEntry.MusicVolume, (MenuEntry?)null), (menu.Selected, menu.Pressed));
        Press(Click(RowPoint(MenuEntry.MusicVolume, 0.8f)) with { Held = true });
        Assert.Equal(MenuEntry.MusicVolume, menu.Pressed);
        // Without a position the held row keeps its look; only a position on another row or
        // letting go ends it.
        Press(Hold(null));
        Press(Hold(RowPoint(MenuEntry.MusicVolume, 0.6f)));
        Assert.Equal(MenuEntry.MusicVolume, menu.Pressed);
        Press(Hold(RowPoint(MenuEntry.EffectsVolume, 0.6f)));
        Assert.Null(menu.Pressed);
        Press(Click(RowPoint(MenuEntry.FullScreen, 0.1f)) with { Held = true });
        Assert.Equal(MenuEntry.FullScreen, menu.Pressed);
        Press(new MenuInput(false, false, false, false, false, false, null, false));
        Assert.Null(menu.Pressed);

        Press(Click(RowPoint(MenuEntry.NewGame, 0.5f)));
        Press(Click(RowPoint(MenuEntry.StartOver, 0.5f)));
        // The count is 1 after both visits to the page, so Keep playing added nothing, and
        // starting over also closes the menu.
        Assert.Equal((1, false), (started, menu.IsOpen));
    }
}
