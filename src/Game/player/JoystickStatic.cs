using System.Numerics;

namespace SoapWorkshop.Game;

/// <summary>Keeps its centre where the touch began; the knob stops at the rim.</summary>
public sealed class JoystickStatic : Joystick
{
    public JoystickStatic() => updateCenterOnTouchBegan = true;

    public override void EnableJoystickInput(bool active) => SwitchInput(active, UpdateJoystick);

    private void UpdateJoystick()
    {
        (normalizedMoveDir, var dist) = TowardsFinger();
        var radius = joystickUI.JoystickScaledBackgroundRadius;
        moveCoef = Math.Clamp(dist / radius, 0, 1);
        joystickUI.UpdatePositions(new Vector2(center.X, center.Y), center + normalizedMoveDir * moveCoef * radius);
    }
}
