using System.Numerics;
using Raylib_cs;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Desktop;

/// <summary>
/// Touch 0 from the window: the left mouse button held down, or, while no button is held, a virtual finger
/// steered by the arrow keys and WASD. The finger goes down at a fixed point in the lower middle of the
/// screen and sits a little way off it in the keys' direction, so the game reads a drag as from a thumb.
/// </summary>
internal sealed class WindowTouchSource : ITouchSource
{
    private bool keyFingerDown;

    public PointerState Read()
    {
        var height = Raylib.GetScreenHeight();
        if (Raylib.IsMouseButtonDown(MouseButton.Left))
        {
            keyFingerDown = false;
            var mouse = Raylib.GetMousePosition();
            return new PointerState(true, new Vector2(mouse.X, height - mouse.Y));
        }
        var direction = KeyDirection();
        if (direction == Vector2.Zero)
        {
            keyFingerDown = false;
            return PointerState.Up;
        }
        var anchor = new Vector2(Raylib.GetScreenWidth() * 0.5f, height * 0.3f);
        // The first frame puts the finger down at the anchor, so the drag starts from there.
        var position = keyFingerDown ? anchor + Vector2.Normalize(direction) * height * 0.15f : anchor;
        keyFingerDown = true;
        return new PointerState(true, position);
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
