/*
 * Runs the real window host against scripted mouse and keyboard events and checks what reaches the
 * game. Each test hands DesktopHost.Run two callbacks: one builds the scene, the other, FrameDone,
 * counts frames and picks by that count which event FakeInput sends. Variables captured by the
 * callbacks carry the results out to the asserts after Run returns; one check is made mid-script.
 */
using System.Numerics;
using Raylib_cs;
using SoapWorkshop.Engine;
using SoapWorkshop.Game;

namespace SoapWorkshop.Desktop.Tests;

/// <summary>Real input events into the real window host: a tap shorter than a frame, and keys on the win screen.</summary>
public class WindowInputTests
{
    private const int Width = 640;
    private const int Height = 360;
    /// <summary>
    /// xunit builds a new instance for each test, so each gets its own folder and a save left by
    /// one cannot alter the cash another starts with.
    /// </summary>
    private readonly string data = Path.Combine(Path.GetTempPath(), "soap-tests", Guid.NewGuid().ToString("N"));

    public WindowInputTests()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Assert.Fail("No display: run the window test under a virtual screen, for example `xvfb-run -a dotnet test`.");
    }

    [Fact]
    public void A_tap_that_presses_and_releases_within_one_frame_reaches_buttons_and_the_touch_input_once_and_only_over_the_window()
    {
        using var input = new FakeInput();
        var clicks = 0;
        var began = 0;
        var frame = 0;
        DesktopHost.Run(new DesktopOptions { Width = Width, Height = Height, Frames = 40, DataDir = data, PauseOnFocusLoss = false, FrameDone = _ =>
        {
            frame++;
            // Counts touches by their Began phase, not by frames with a touch down, so the click
            // held from frame 22 to 26 adds one, not four.
            if (TouchInput.TouchCount > 0 && TouchInput.GetTouch(0).Phase == TouchPhase.Began) began++;
            var at = Raylib.GetWindowPosition();
            switch (frame)
            {
                case 5: input.MoveTo((int)at.X + Width / 2, (int)at.Y + Height / 2); break;
                case 15: input.QuickClick(); break;
                // An ordinary click, held for a few frames, is one touch, not one and a missed tap.
                case 22: input.Button(true); break;
                case 26: input.Button(false); break;
                // Another window's tap is not ours (the window is centred on the screen).
                case 30: input.MoveTo((int)at.X - 10, (int)at.Y - 10); break;
                case 32: input.QuickClick(); break;
            }
        } }, () =>
        {
            var hud = new SceneObject("HUD");
            hud.AddComponent(new CanvasScaler { ReferenceResolution = new Vector2(1920, 1080), MatchWidthOrHeight = 1 });
            hud.AddComponent<Canvas>();
            var rect = new SceneObject("Button", hud.Transform).AddComponent<UiRect>();
            // The 1080-unit canvas is scaled by 1/3 to 360 pixels, so the button covers about 133
            // by 100 pixels and the pointer at the window's centre lies on it.
            rect.SizeDelta = new Vector2(400, 300);
            rect.SceneObject.AddComponent<UiButton>().OnClick.AddListener(() => clicks++);
        });

        Assert.Equal(2, began);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void On_the_win_screen_a_sideways_key_does_nothing_and_enter_takes_the_multiplied_offer()
    {
        using var input = new FakeInput();
        var frame = 0;
        var pressed = new List<string>();
        var (cashShown, cashAfter) = (0, 0);
        DesktopHost.Run(new DesktopOptions { Width = Width, Height = Height, Frames = 90, DataDir = data, PauseOnFocusLoss = false, FrameDone = _ =>
        {
            frame++;
            var at = Raylib.GetWindowPosition();
            switch (frame)
            {
                case 5: input.MoveTo((int)at.X + 20, (int)at.Y + 20); break;
                case 20:
                    GameManager.Instance.Win(0);
                    // Attached after Win, and to inactive buttons too, so one that only shows
                    // later on the win screen is still recorded.
                    foreach (var button in Buttons()) button.OnClick.AddListener(() => pressed.Add(button.SceneObject.Name));
                    break;
                case 30: cashShown = CashManager.Instance.Cash; input.Key(FakeInput.RightKey, true); break;
                case 45: input.Key(FakeInput.RightKey, false); break;
                // Checked before Return goes down, so a press caused by the right key, held from
                // frame 30 to 45, cannot pass for one caused by Return.
                case 55: Assert.Empty(pressed); input.Key(FakeInput.Return, true); break;
                case 57: input.Key(FakeInput.Return, false); break;
                case 62: cashAfter = CashManager.Instance.Cash; break;
            }
        } }, () =>
        {
            SceneManager.SetBuildList(BuildList.Scenes());
            SceneManager.Load(BuildList.Workshop);
        });

        Assert.Equal(["MultiplyButton"], pressed);
        // The multiplied reward comes on top of the cash read at frame 30: with 200 shown, a
        // reward of 50 and a multiplier of 3, 350 is expected.
        Assert.Equal(cashShown + GameManager.DefaultReward.Value * GameManager.RewardMultiplier.Value, cashAfter);
    }

    private static List<UiButton> Buttons()
    {
        var buttons = new List<UiButton>();
        foreach (var root in SceneManager.ActiveScene.Roots) root.GetComponentsInChildren(buttons, includeInactive: true);
        return buttons;
    }
}
