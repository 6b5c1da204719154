namespace SoapWorkshop.Game;

/// <summary>The demonstration cube for the static joystick.</summary>
public sealed class CubeControllerFixedJoystick : CubeController;
