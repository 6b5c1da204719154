using Raylib_cs;

namespace SoapWorkshop.Desktop;

/// <summary>The host's own keys and gamepad buttons, apart from steering: the menu, quitting, a screen's buttons.</summary>
internal static class HostKeys
{
    private const float StickPress = 0.6f;
    private static readonly HashSet<KeyboardKey> pressed = [];
    private static (int X, int Y) stickWas;

    /// <summary>
    /// Takes this frame's key presses from the window's queue. A tap shorter than a frame is down and up again by
    /// the time the frame looks, so only the queue still knows of it.
    /// </summary>
    public static void Poll()
    {
        pressed.Clear();
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed()) pressed.Add((KeyboardKey)key);
    }

    /// <summary>Esc, or the gamepad's start button.</summary>
    public static bool MenuToggle() => Pressed(KeyboardKey.Escape) || Pad(GamepadButton.MiddleRight);

    public static bool Quit() => Control() && Pressed(KeyboardKey.Q);

    public static bool FullScreen() => Pressed(KeyboardKey.F11);

    /// <summary>This frame's presses for the pause menu and a screen's buttons; read once a frame (the stick's pushes are counted from it).</summary>
    public static MenuInput Menu()
    {
        // The stick moves the selection once per push, like a key.
        var pad = Raylib.IsGamepadAvailable(0);
        var stickNow = (X: StickStep(pad ? Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX) : 0), Y: StickStep(pad ? Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY) : 0));
        var pushed = (X: stickNow.X != stickWas.X ? stickNow.X : 0, Y: stickNow.Y != stickWas.Y ? stickNow.Y : 0);
        stickWas = stickNow;
        var delta = Raylib.GetMouseDelta();
        return new MenuInput(
            Up: Pressed(KeyboardKey.Up) || Pressed(KeyboardKey.W) || Pad(GamepadButton.LeftFaceUp) || pushed.Y < 0,
            Down: Pressed(KeyboardKey.Down) || Pressed(KeyboardKey.S) || Pad(GamepadButton.LeftFaceDown) || pushed.Y > 0,
            Left: Pressed(KeyboardKey.Left) || Pressed(KeyboardKey.A) || Pad(GamepadButton.LeftFaceLeft) || pushed.X < 0,
            Right: Pressed(KeyboardKey.Right) || Pressed(KeyboardKey.D) || Pad(GamepadButton.LeftFaceRight) || pushed.X > 0,
            Confirm: Pressed(KeyboardKey.Enter) || Pressed(KeyboardKey.KpEnter) || Pressed(KeyboardKey.Space) || Pad(GamepadButton.RightFaceDown),
            Back: Pad(GamepadButton.RightFaceRight),
            Pointer: delta.X != 0 || delta.Y != 0 || Raylib.IsMouseButtonPressed(MouseButton.Left) ? Raylib.GetMousePosition() : null,
            Click: Raylib.IsMouseButtonPressed(MouseButton.Left),
            Held: Raylib.IsMouseButtonDown(MouseButton.Left));
    }

    private static int StickStep(float axis) => axis > StickPress ? 1 : axis < -StickPress ? -1 : 0;

    private static bool Control() =>
        Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl)
        || pressed.Contains(KeyboardKey.LeftControl) || pressed.Contains(KeyboardKey.RightControl);

    private static bool Pressed(KeyboardKey key) => pressed.Contains(key) || Raylib.IsKeyPressed(key);

    // Looked for at each press, so a gamepad plugged in or pulled out mid-run just works or goes quiet.
    private static bool Pad(GamepadButton button) => Raylib.IsGamepadAvailable(0) && Raylib.IsGamepadButtonPressed(0, button);
}
