using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Bench;

/// <summary>
/// A finger pressed at <paramref name="pressAt"/> seconds of game time (once the level is open) and then circling
/// its press point, so the character walks circles in the open floor and never into a wall.
/// </summary>
internal sealed class CircleTouches(float pressAt, float turnsPerSecond) : ITouchSource
{
    public PointerState Read()
    {
        var t = (float)Time.UnscaledGameTime - pressAt;
        if (t < 0) return PointerState.Up;
        var a = MathF.Tau * turnsPerSecond * t;
        var start = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.3f);
        return new PointerState(true, start + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 100);
    }
}
