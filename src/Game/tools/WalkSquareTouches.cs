using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// A finger that presses and then drags steadily right, up, left and down, over and over, so the character
/// walks a square. It reads the unscaled game time, so the square does not depend on the frame rate.
/// </summary>
public sealed class WalkSquareTouches : ITouchSource
{
    private static readonly Vector2[] legs = [Vector2.UnitX, Vector2.UnitY, -Vector2.UnitX, -Vector2.UnitY];

    private readonly float pressAt;
    private readonly float legSeconds;
    private readonly float dragSpeed;

    /// <param name="pressAt">Game time of the press, in seconds.</param>
    /// <param name="legSeconds">How long each side of the square is walked.</param>
    /// <param name="dragSpeed">Finger speed in pixels per second.</param>
    public WalkSquareTouches(float pressAt = 1, float legSeconds = 1.5f, float dragSpeed = 80)
    {
        this.pressAt = pressAt;
        this.legSeconds = legSeconds;
        this.dragSpeed = dragSpeed;
    }

    public PointerState Read()
    {
        var t = (float)Time.UnscaledGameTime - pressAt;
        if (t < 0) return PointerState.Up;
        // Low on the screen, as a thumb would, so the joystick does not cover the character.
        var start = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.15f);
        return new PointerState(true, start + Offset(t));
    }

    /// <summary>Where the finger is after <paramref name="t"/> seconds of dragging; back at the start after each lap.</summary>
    private Vector2 Offset(float t)
    {
        var lap = 4 * legSeconds;
        t %= lap;
        var offset = Vector2.Zero;
        for (var i = 0; i < legs.Length && t > 0; i++)
        {
            var walked = Math.Min(t, legSeconds);
            offset += legs[i] * walked * dragSpeed;
            t -= walked;
        }
        return offset;
    }
}
