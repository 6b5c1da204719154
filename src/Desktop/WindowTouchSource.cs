using System.Numerics;
using Raylib_cs;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Desktop;

/// <summary>
/// Touch 0 from the window: the left mouse button held down, or, while it is not, a <see cref="KeyFinger"/>
/// steered by the arrow keys and WASD. Positions are pixels from the bottom-left corner, y up.
/// </summary>
internal sealed class WindowTouchSource : ITouchSource
{
    private readonly KeyFinger keys = new();
    private bool mouseWasDown;
    private bool keysWereDown;

    public PointerState Read()
    {
        var height = Raylib.GetScreenHeight();
        if (Raylib.IsMouseButtonDown(MouseButton.Left))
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
        var state = keys.Next(KeyDirection(), Raylib.GetScreenWidth(), height);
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
