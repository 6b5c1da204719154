using System.Numerics;
using Raylib_cs;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Desktop;

/// <summary>
/// Touch 0 from the window: the left mouse button held down (a tap too short for the window library to see
/// counts as down for one frame), or, while it is not, a <see cref="KeyFinger"/> steered by the arrow keys,
/// WASD and the first gamepad's left stick (looked for each frame, so a pad can come and go). Positions are
/// pixels from the bottom-left corner, y up.
/// </summary>
internal sealed class WindowTouchSource(KeyFinger keys, MissedTaps taps) : ITouchSource
{
    private bool mouseWasDown;
    private bool keysWereDown;
    private bool mouseHeld;

    /// <summary>The mouse button now down belongs to the host (a menu click): the game sees it only once it was let go.</summary>
    public void IgnoreMouseUntilReleased() => mouseHeld = Raylib.IsMouseButtonDown(MouseButton.Left);

    public PointerState Read()
    {
        var height = Raylib.GetScreenHeight();
        var mouseDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (mouseHeld && !mouseDown) mouseHeld = false;
        // A missed tap waits for a frame the finger was up in, so it begins a touch of its own.
        if (!mouseHeld && (mouseDown || (!mouseWasDown && !keysWereDown && taps.Take())))
        {
            keys.Lift();
            // The finger changes hands: it lifts for a frame, so the mouse begins a touch of its own where it is.
            if (keysWereDown)
            {
                keysWereDown = false;
                return PointerState.Up;
            }
            mouseWasDown = true;
            var mouse = Raylib.GetMousePosition();
            return new PointerState(true, new Vector2(mouse.X, height - mouse.Y));
        }
        var state = keys.Next(KeyDirection() + StickDirection(), Raylib.GetScreenWidth(), height);
        if (mouseWasDown && state.Down)
        {
            // The same hand-over back to the keys: their press then begins at the anchor.
            keys.Lift();
            state = PointerState.Up;
        }
        mouseWasDown = false;
        keysWereDown = state.Down;
        return state;
    }

    private static Vector2 StickDirection() => Raylib.IsGamepadAvailable(0)
        ? PadStick.Direction(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY))
        : Vector2.Zero;

    private static Vector2 KeyDirection()
    {
        var d = Vector2.Zero;
        if (Raylib.IsKeyDown(KeyboardKey.Right) || Raylib.IsKeyDown(KeyboardKey.D)) d.X += 1;
        if (Raylib.IsKeyDown(KeyboardKey.Left) || Raylib.IsKeyDown(KeyboardKey.A)) d.X -= 1;
        if (Raylib.IsKeyDown(KeyboardKey.Up) || Raylib.IsKeyDown(KeyboardKey.W)) d.Y += 1;
        if (Raylib.IsKeyDown(KeyboardKey.Down) || Raylib.IsKeyDown(KeyboardKey.S)) d.Y -= 1;
        return d;
    }
}
