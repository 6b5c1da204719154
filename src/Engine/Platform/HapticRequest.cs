namespace SoapWorkshop.Engine;

/// <summary>
/// How a haptic is asked for: fall back to a plain vibration where haptics are off, whether a gamepad may
/// rumble, and which controller (-1 for none).
/// </summary>
public readonly record struct HapticRequest(bool FallBackToVibration, bool GamepadRumble, int ControllerId);
