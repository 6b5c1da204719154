using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Desktop.Tests;

/// <summary>The pause menu's rules and the paused clock, driven as the window host drives them.</summary>
public class PauseMenuTests
{
    private readonly SimulatedClock wall = new(0);
    private readonly PausableClock clock;
    private readonly HostSettings settings;
    private readonly PauseMenu menu;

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
        wall.Advance(seconds);
        if (menu.IsOpen) return;
        clock.Tick();
        EngineLoop.RunFrame();
    }

    private void Press(MenuInput input) => menu.Handle(input, 1280, 720);

    private static MenuInput Click(Vector2 at) => new(false, false, false, false, false, false, at, true);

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
        var real = Time.RealTimeSinceStartup;
        var game = Time.GameTime;
        var frames = Time.FrameCount;

        menu.Open();
        for (var i = 0; i < 300; i++) HostFrame(); // five seconds behind the menu
        Assert.Equal(frames, Time.FrameCount);
        Press(new MenuInput(false, false, false, false, false, Back: true, null, false));
        Assert.False(menu.IsOpen);
        HostFrame();

        Assert.Equal(0.25f, Time.Scale);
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

        Press(up);
        Assert.Equal(MenuEntry.Quit, menu.Selected);
        Press(down);
        Press(down);
        Press(right); // music 70 % -> 80 %
        Press(down);
        for (var i = 0; i < 12; i++) Press(left); // effects down to 0 and no lower
        Press(down);
        Press(enter); // anti-aliasing auto -> off
        var toggled = 0;
        menu.FullScreenToggled = () => toggled++;
        Press(down);
        Press(right);
        Assert.Equal(1, toggled);
        Assert.Equal("Music volume   < 80 % >", menu.Label(MenuEntry.MusicVolume));

        var kept = HostSettings.Load();
        Assert.Equal((0.8f, 0f, AntiAliasing.Off, true), (kept.MusicVolume, kept.EffectsVolume, kept.AntiAliasing, kept.FullScreen), new NearTuple());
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
        menu.AutoPicksFourX = false;
        labels.Add(menu.Label(MenuEntry.AntiAliasing));
        menu.AutoPicksFourX = true;
        labels.Add(menu.Label(MenuEntry.AntiAliasing));
        Press(new MenuInput(false, false, false, false, false, false, RowPoint(MenuEntry.AntiAliasing, 0.5f), false));
        for (var i = 0; i < 3; i++)
        {
            Press(right);
            labels.Add(menu.Label(MenuEntry.AntiAliasing));
        }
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
        focus.Update(hadFocus);
        focus.Update(false);

        Assert.False(Application.IsFocused);
        Assert.Equal(paused, menu.IsOpen);
        Assert.Equal(paused, clock.Paused);
        focus.Update(true);
        Assert.True(Application.IsFocused);
        Assert.Equal(paused, menu.IsOpen); // the player resumes, not the focus
    }

    private sealed class NearTuple : IEqualityComparer<(float, float, AntiAliasing, bool)>
    {
        public bool Equals((float, float, AntiAliasing, bool) a, (float, float, AntiAliasing, bool) b) =>
            MathF.Abs(a.Item1 - b.Item1) < 1e-4f && MathF.Abs(a.Item2 - b.Item2) < 1e-4f && a.Item3 == b.Item3 && a.Item4 == b.Item4;

        public int GetHashCode((float, float, AntiAliasing, bool) t) => 0;
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(480, 270)]
    [InlineData(320, 180)]
    [InlineData(300, 900)]
    public void Every_row_of_the_menu_fits_on_the_screen_and_a_click_on_it_reaches_it(int width, int height)
    {
        var title = PauseMenu.RowRect(MenuEntry.Resume, width, height).Position.Y - PauseMenu.TitleHeight * PauseMenu.Scale(width, height);
        Assert.InRange(title, 0, height);
        foreach (var entry in Enum.GetValues<MenuEntry>())
        {
            var (at, size) = PauseMenu.RowRect(entry, width, height);
            Assert.True(at.X >= 0 && at.Y >= 0 && at.X + size.X <= width && at.Y + size.Y <= height, $"{entry} at {at} {size} is off a {width}x{height} screen");

            menu.Open();
            menu.Handle(Click(at + size / 2), width, height);
            Assert.Equal(entry, menu.Selected);
        }
    }
}
