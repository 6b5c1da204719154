using System.Numerics;

namespace SoapWorkshop.Desktop;

/// <summary>
/// One frame of what the pause menu hears from the keyboard, the mouse and a gamepad, each press counted once.
/// <see cref="Pointer"/> is in pixels from the top-left corner; null when the mouse did not move.
/// <see cref="Held"/>: the left mouse button is down.
/// </summary>
public readonly record struct MenuInput(bool Up, bool Down, bool Left, bool Right, bool Confirm, bool Back, Vector2? Pointer, bool Click, bool Held = false);
