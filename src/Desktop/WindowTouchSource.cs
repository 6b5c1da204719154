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

    public PointerState Read()
    {
        var height = Raylib.GetScreenHeight();
        if (Raylib.IsMouseButtonDown(MouseButton.Left))
        {
            keys.Lift();
            var mouse = Raylib.GetMousePosition();
            return new PointerState(true, new Vector2(mouse.X, height - mouse.Y));
        }
        return keys.Next(KeyDirection(), Raylib.GetScreenWidth(), height);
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
