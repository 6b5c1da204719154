using System.Numerics;

namespace SoapWorkshop.Game;

/// <summary>Drags its centre along when the finger goes past the rim, so the finger sits on the rim.</summary>
public sealed class JoystickDynamic : Joystick
{
    public JoystickDynamic() => updateCenterOnTouchBegan = true;

    public override void EnableJoystickInput(bool active) => SwitchInput(active, UpdateJoystick);

    private void UpdateJoystick()
    {
        (normalizedMoveDir, var dist) = TowardsFinger();
        CenterDeltaMoveScaled = Vector3.Zero;
        var radius = joystickUI.JoystickScaledBackgroundRadius;
        if (dist > radius)
        {
            var excess = dist - radius;
            center += normalizedMoveDir * excess;
            var scale = joystickUI.ResolutionScaleFactor;
            CenterDeltaMoveScaled = new Vector3(normalizedMoveDir.X * excess * scale.X, normalizedMoveDir.Y * excess * scale.Y, 0);
        }
        // Measured before the centre moved: full deflection whenever the centre was dragged.
        moveCoef = Math.Clamp(dist / radius, 0, 1);
        joystickUI.UpdatePositions(new Vector2(center.X, center.Y), center + normalizedMoveDir * moveCoef * radius);
    }
}
