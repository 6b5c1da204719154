/*
 * Explicit values keep each state's number fixed if members are reordered.
 */
namespace SoapWorkshop.Game;

public enum AnimationStates
{
    Idle = 0,
    Walk = 1,
    Run = 2,
    Death = 3,
    Dead = 4,
}
