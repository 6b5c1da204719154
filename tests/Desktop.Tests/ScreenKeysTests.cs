using System.Numerics;
using SoapWorkshop.Engine;
using SoapWorkshop.Game;

namespace SoapWorkshop.Desktop.Tests;

/// <summary>
/// The keyboard and the gamepad on the real workshop's screens, fed as the window host feeds them: each frame's
/// presses to <see cref="FrameKeys"/>, the held steering direction to the key finger as touch 0.
/// </summary>
public sealed class ScreenKeysTests : IDisposable
{
    private readonly string data = Path.Combine(Path.GetTempPath(), "soap-tests", Guid.NewGuid().ToString("N"));
    private readonly KeyFinger finger = new();
    private readonly PauseMenu menu;
    private readonly FrameKeys keys;
    private readonly List<string> pressed = [];
    private readonly List<Vector2> downAt = [];
    private Vector2 held;
    private bool touched;

    public ScreenKeysTests()
    {
        EngineLoop.Reset(new SimulatedClock(1 / 60.0), data);
        Log.ToConsole = false;
        menu = new PauseMenu(HostSettings.Load(), null);
        keys = new FrameKeys(menu, finger);
        TouchInput.Source = new Probe(this);
        SceneManager.SetBuildList(BuildList.Scenes());
        SceneManager.Load(BuildList.Workshop);
        EngineLoop.RunFrames(10);
        foreach (var button in Buttons()) button.OnClick.AddListener(() => pressed.Add(button.SceneObject.Name));
    }

    private static List<UiButton> Buttons()
    {
        var buttons = new List<UiButton>();
        foreach (var root in SceneManager.ActiveScene.Roots) root.GetComponentsInChildren(buttons, includeInactive: true);
        return buttons;
    }

    public enum Shown { Nothing, WinScreen, LoseScreen, PauseMenuOverWin }

    public enum Input { SidewaysKeyHeld, OneFrameKeyTap, StickNudged, DownThenConfirm, DpadSideways, Confirm }

    private static readonly MenuInput None = default;

    // Each input as frames of (presses counted that frame, steering direction held).
    private static (MenuInput Presses, Vector2 Held)[] Frames(Input input) => input switch
    {
        Input.SidewaysKeyHeld => [(None with { Right = true }, Vector2.UnitX), .. Enumerable.Repeat((None, Vector2.UnitX), 20), (None, Vector2.Zero)],
        Input.OneFrameKeyTap => [(None with { Left = true }, -Vector2.UnitX), (None, Vector2.Zero)],
        Input.StickNudged => [.. Enumerable.Repeat((None, new Vector2(0.3f, 0.1f)), 10), (None, Vector2.Zero)],
        Input.DownThenConfirm => [(None with { Down = true }, -Vector2.UnitY), (None, Vector2.Zero), (None with { Confirm = true }, Vector2.Zero)],
        Input.DpadSideways => [(None with { Right = true }, Vector2.Zero), (None with { Left = true }, Vector2.Zero)],
        _ => [(None with { Confirm = true }, Vector2.Zero)],
    };

    [Theory]
    [InlineData(Shown.Nothing, Input.SidewaysKeyHeld, true, null, null)]
    [InlineData(Shown.Nothing, Input.OneFrameKeyTap, true, null, null)]
    [InlineData(Shown.Nothing, Input.StickNudged, true, null, null)]
    [InlineData(Shown.Nothing, Input.Confirm, false, null, null)]
    [InlineData(Shown.WinScreen, Input.SidewaysKeyHeld, false, "MultiplyButton", null)]
    [InlineData(Shown.WinScreen, Input.OneFrameKeyTap, false, "MultiplyButton", null)]
    [InlineData(Shown.WinScreen, Input.StickNudged, false, "MultiplyButton", null)]
    [InlineData(Shown.WinScreen, Input.DpadSideways, false, "MultiplyButton", null)]
    [InlineData(Shown.WinScreen, Input.Confirm, false, null, "MultiplyButton")]
    [InlineData(Shown.WinScreen, Input.DownThenConfirm, false, null, "NextButton")]
    [InlineData(Shown.LoseScreen, Input.SidewaysKeyHeld, false, "ReviveButton", null)]
    [InlineData(Shown.LoseScreen, Input.OneFrameKeyTap, false, "ReviveButton", null)]
    [InlineData(Shown.LoseScreen, Input.DownThenConfirm, false, null, "ReviveButton")]
    [InlineData(Shown.LoseScreen, Input.Confirm, false, null, "ReviveButton")]
    [InlineData(Shown.PauseMenuOverWin, Input.SidewaysKeyHeld, false, "MultiplyButton", null)]
    [InlineData(Shown.PauseMenuOverWin, Input.DownThenConfirm, false, "MultiplyButton", null)]
    [InlineData(Shown.PauseMenuOverWin, Input.Confirm, false, "MultiplyButton", null)]
    public void Keys_and_the_pad_steer_only_in_play_and_on_a_screen_move_the_focus_and_press_it(Shown shown, Input input, bool steers, string? focus, string? press)
    {
        var cash = CashManager.Instance.Cash;
        if (shown is Shown.WinScreen or Shown.PauseMenuOverWin) GameManager.Instance.Win(0);
        if (shown == Shown.LoseScreen) GameManager.Instance.Lose(0);
        HostFrames([(None, Vector2.Zero), (None, Vector2.Zero)]);
        if (shown == Shown.PauseMenuOverWin) menu.Open();
        var rewarded = CashManager.Instance.Cash - cash;

        // Then two frames more: a press is a tap, down for a frame and up in the next.
        HostFrames([.. Frames(input), (None, Vector2.Zero), (None, Vector2.Zero)]);

        Assert.Equal(steers, touched);
        // A press takes its screen away (the next level, or the game goes on), and the focus with it.
        Assert.Equal(focus, UiButton.Focused?.SceneObject.Name);
        Assert.Equal(press is null ? [] : [press], pressed);
        // The reward's offer is taken by the multiply button only.
        var offer = rewarded * GameManager.RewardMultiplier.Value;
        Assert.Equal(cash + rewarded + (press == "MultiplyButton" ? offer : 0), CashManager.Instance.Cash);
    }

    [Fact]
    public void A_confirm_presses_the_focused_button_as_a_tap_of_touch_0_so_a_recording_of_the_run_replays_it()
    {
        GameManager.Instance.Win(0);
        HostFrames([(None, Vector2.Zero), (None, Vector2.Zero)]);
        var (min, max) = Buttons().Single(b => b.SceneObject.Name == "MultiplyButton").GetComponent<UiRect>()!.GetScreenBounds();
        HostFrames([(None with { Confirm = true }, Vector2.Zero), (None, Vector2.Zero), (None, Vector2.Zero)]);

        Assert.Equal(["MultiplyButton"], pressed);
        var tap = Assert.Single(downAt);
        Assert.True(tap.X > min.X && tap.X < max.X && tap.Y > min.Y && tap.Y < max.Y, $"{tap} outside {min}..{max}");
    }

    [Fact]
    public void A_key_held_as_a_screen_goes_or_the_menu_closes_steers_only_once_let_go()
    {
        GameManager.Instance.Win(0);
        HostFrames([(None, Vector2.Zero), (None, Vector2.Zero)]);
        UIManager.instance.Value!.winScreen.SetActive(false);
        HostFrames([.. Enumerable.Repeat((None, Vector2.UnitX), 5)]);
        Assert.False(touched);
        HostFrames([(None, Vector2.Zero), (None, Vector2.UnitX)]);
        Assert.True(touched);

        touched = false;
        menu.Open();
        HostFrames([(None with { Confirm = true }, Vector2.UnitX), (None, Vector2.UnitX)]);
        Assert.False(menu.IsOpen);
        Assert.False(touched);
        Assert.Equal(0, TouchInput.TouchCount);
    }

    // One pass of the host's loop per frame: the presses first, then the game's frame unless the menu holds it.
    private void HostFrames((MenuInput Presses, Vector2 Held)[] frames)
    {
        foreach (var (presses, direction) in frames)
        {
            held = direction;
            if (keys.Handle(presses, false, Screen.Width, Screen.Height)) EngineLoop.RunFrame();
        }
    }

    public void Dispose()
    {
        // A write under way would put the save back into the folder being removed.
        SaveSystem.Existing?.WaitForWrite();
        try { Directory.Delete(data, recursive: true); }
        catch (DirectoryNotFoundException) { }
    }

    private sealed class Probe(ScreenKeysTests test) : ITouchSource
    {
        public PointerState Read()
        {
            var state = test.finger.Next(test.held, Screen.Width, Screen.Height);
            // A steering touch begins at the finger's anchor; a press of a screen's button is a tap on the button.
            test.touched |= state.Down && state.Position == new Vector2(Screen.Width * 0.5f, Screen.Height * 0.3f);
            if (state.Down) test.downAt.Add(state.Position);
            return state;
        }
    }
}
