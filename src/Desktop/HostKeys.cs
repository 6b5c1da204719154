using Raylib_cs;

namespace SoapWorkshop.Desktop;

/// <summary>The host's own keys and gamepad buttons, apart from steering: the menu, quitting, pressing a screen's button.</summary>
internal static class HostKeys
{
    private const float StickPress = 0.6f;
    private static int stickWas;

    /// <summary>Esc, or the gamepad's start button.</summary>
    public static bool MenuToggle() => Raylib.IsKeyPressed(KeyboardKey.Escape) || Pad(GamepadButton.MiddleRight);

    public static bool Quit() =>
        (Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl)) && Raylib.IsKeyPressed(KeyboardKey.Q);

    /// <summary>The gamepad's south button: presses the focused button of a screen.</summary>
    public static bool South() => Pad(GamepadButton.RightFaceDown);

    public static bool FullScreen() => Raylib.IsKeyPressed(KeyboardKey.F11);

    public static MenuInput Menu()
    {
        // The stick moves the selection once per push, like a key.
        var stick = Raylib.IsGamepadAvailable(0) ? Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY) : 0;
        var stickNow = stick > StickPress ? 1 : stick < -StickPress ? -1 : 0;
        var stickPushed = stickNow != stickWas ? stickNow : 0;
        stickWas = stickNow;
        var delta = Raylib.GetMouseDelta();
        return new MenuInput(
            Up: Raylib.IsKeyPressed(KeyboardKey.Up) || Raylib.IsKeyPressed(KeyboardKey.W) || Pad(GamepadButton.LeftFaceUp) || stickPushed < 0,
            Down: Raylib.IsKeyPressed(KeyboardKey.Down) || Raylib.IsKeyPressed(KeyboardKey.S) || Pad(GamepadButton.LeftFaceDown) || stickPushed > 0,
            Left: Raylib.IsKeyPressed(KeyboardKey.Left) || Raylib.IsKeyPressed(KeyboardKey.A) || Pad(GamepadButton.LeftFaceLeft),
            Right: Raylib.IsKeyPressed(KeyboardKey.Right) || Raylib.IsKeyPressed(KeyboardKey.D) || Pad(GamepadButton.LeftFaceRight),
            Confirm: Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter) || Pad(GamepadButton.RightFaceDown),
            Back: Pad(GamepadButton.RightFaceRight),
            Pointer: delta.X != 0 || delta.Y != 0 || Raylib.IsMouseButtonPressed(MouseButton.Left) ? Raylib.GetMousePosition() : null,
            Click: Raylib.IsMouseButtonPressed(MouseButton.Left));
    }

    // Looked for at each press, so a gamepad plugged in or pulled out mid-run just works or goes quiet.
    private static bool Pad(GamepadButton button) => Raylib.IsGamepadAvailable(0) && Raylib.IsGamepadButtonPressed(0, button);
}
