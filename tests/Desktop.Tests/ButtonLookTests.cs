/*
 * Boots the workshop scene on a simulated clock of 60 steps a second, with scripted touches in
 * place of a real mouse, then checks the look ButtonLook gives each button once the game is won or
 * lost. The constructor and Dispose bracket each theory case, so each gets its own data folder and
 * engine reset. Engine state is static, so the tests rely on not running in parallel.
 */
using System.Numerics;
using SoapWorkshop.Engine;
using SoapWorkshop.Game;

namespace SoapWorkshop.Desktop.Tests;

/// <summary>The win and lose screens' buttons in the real workshop, as the mouse meets them.</summary>
public sealed class ButtonLookTests : IDisposable
{
    private readonly string data = Path.Combine(Path.GetTempPath(), "soap-tests", Guid.NewGuid().ToString("N"));
    private readonly ScriptedTouches mouse = new();

    public ButtonLookTests()
    {
        EngineLoop.Reset(new SimulatedClock(1 / 60.0), data);
        Log.ToConsole = false;
        TouchInput.Source = mouse;
        SceneManager.SetBuildList(BuildList.Scenes());
        SceneManager.Load(BuildList.Workshop);
        EngineLoop.RunFrames(10);
    }

    public void Dispose()
    {
        Log.ToConsole = true;
        if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
    }

    private static List<UiButton> Shown()
    {
        var buttons = new List<UiButton>();
        foreach (var root in SceneManager.ActiveScene.Roots) root.GetComponentsInChildren(buttons);
        return [.. buttons.Where(b => b.IsActiveAndEnabled && b.Interactable)];
    }

    private static Vector2 Centre(UiButton button)
    {
        var (min, max) = button.GetComponent<UiRect>()!.GetScreenBounds();
        return (min + max) / 2;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_button_lights_under_the_mouse_alone_and_shows_pressed_while_held_on_it(bool won)
    {
        if (won) GameManager.Instance.Win(0);
        else GameManager.Instance.Lose(0);
        // The buttons are collected only after these frames, since Shown keeps just those active
        // and interactable at that moment.
        EngineLoop.RunFrames(3);
        var buttons = Shown();
        Assert.NotEmpty(buttons);

        Assert.All(buttons, b => Assert.Equal(ButtonState.Plain, ButtonLook.Of(b, null)));
        Assert.All(buttons, b => Assert.Equal(ButtonState.Plain, ButtonLook.Of(b, new Vector2(2, 2))));
        foreach (var under in buttons)
        {
            var at = Centre(under);
            // Exactly one button may light per point, so this also fails if two buttons overlap at
            // a centre.
            Assert.All(buttons, b => Assert.Equal(b == under ? ButtonState.Hovered : ButtonState.Plain, ButtonLook.Of(b, at)));
        }

        // A button that cannot be pressed never lights.
        buttons[0].Interactable = false;
        Assert.Equal(ButtonState.Plain, ButtonLook.Of(buttons[0], Centre(buttons[0])));
        // Restored because with a single button on screen, the last one, pressed below, is this
        // same button.
        buttons[0].Interactable = true;

        // Held on the last button: pressed, wherever the mouse is now.
        var held = buttons[^1];
        mouse.Press(Centre(held));
        // The scripted press reaches the engine only when a frame runs.
        EngineLoop.RunFrame();
        Assert.Equal(ButtonState.Pressed, ButtonLook.Of(held, null));
        Assert.All(buttons, b => Assert.Equal(b == held ? ButtonState.Pressed : ButtonState.Plain, ButtonLook.Of(b, new Vector2(2, 2))));
    }
}
