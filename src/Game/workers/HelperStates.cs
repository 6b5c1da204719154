namespace SoapWorkshop.Game;

/// <summary>The steps of a helper's cycle.</summary>
public enum HelperStates
{
    Waiting = 0,
    PickingUpItem = 1,
    CarryingItemsToDestination = 2,
    GoingToWaitingPosition = 3,
}
