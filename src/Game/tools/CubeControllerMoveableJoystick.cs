namespace SoapWorkshop.Game;

/// <summary>The demonstration cube for the dynamic joystick.</summary>
public sealed class CubeControllerMoveableJoystick : CubeController;
