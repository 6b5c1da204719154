/*
 * Tags each CameraVariant so CameraController can raise one kind's priority.
 */
namespace SoapWorkshop.Game;

public enum CameraTypes
{
    firstPerson = 0,
    thirdPerson = 1,
    victory = 2,
    projectile = 3,
}
