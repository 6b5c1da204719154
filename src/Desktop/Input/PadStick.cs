using System.Numerics;

namespace SoapWorkshop.Desktop;

/// <summary>A gamepad's left stick as a steering direction: a dead zone in the middle, full length at the rim.</summary>
public static class PadStick
{
    public const float DeadZone = 0.2f;

    /// <summary>The direction (x right, y up, length up to 1) from the stick's axes (y down, as gamepads give it).</summary>
    public static Vector2 Direction(float axisX, float axisY)
    {
        var d = new Vector2(axisX, -axisY);
        var length = d.Length();
        if (!(length > DeadZone)) return Vector2.Zero;
        return d / length * MathF.Min(1, (length - DeadZone) / (1 - DeadZone));
    }
}
