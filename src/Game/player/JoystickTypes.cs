/*
 * Selects the joystick in JoystickConrtoller; None means no joystick is current.
 */
namespace SoapWorkshop.Game;

public enum JoystickTypes
{
    None = 0,
    Static = 1,
    Dynamic = 2,
}
