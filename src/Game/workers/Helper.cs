/*
 * Drives a worker through a cycle tracked in its state: walk to the source, take an item, walk to
 * the machine, deliver, walk back, wait. Walks and pauses alternate: the physics step notices an
 * arrival and starts the routine for the current state, and that routine ends by setting the next
 * destination, the moving flag and the next state. A request event, or a single check shortly
 * after the start, sets the cycle going.
 */
using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// A worker that serves one production line: on every new request it walks to its source, takes one item in the
/// request's colour, carries it to its machine, waits until the machine is free, hands it over and walks back to
/// its spot. A zone unlock anywhere makes it stop taking requests for good.
/// </summary>
public sealed class Helper : Behaviour
{
    /// <summary>
    /// Arrival needs both: under 0.01 left on the agent's path and under 0.1 in a straight line. A
    /// remaining distance of 0 with the destination still 3 units away is no arrival.
    /// </summary>
    private const float ArrivedOnPath = 0.01f, ArrivedStraight = 0.1f;

    /// <summary>Level data.</summary>
    internal NavigationAgent navMeshAgent = null!;
    internal CharacterInventory inventory = null!;
    internal CharacterAnimationScript characterAnimationScript = null!;
    internal PickUpItemsPoint pickUpItemsPoint = null!;
    internal ItemTransformer carryItemsTo = null!;
    internal Transform waitingPosition = null!;
    private bool isMoving;
    private HelperStates state = HelperStates.Waiting;
    private ItemColors currentRequestColor;
    private Vector3 destination;

    private Func<bool> isDestinationReady = null!;

    public HelperStates State => state;

    public bool IsMoving => isMoving;

    public ItemColors CurrentRequestColor => currentRequestColor;

    protected override void AtCreation()
    {
        characterAnimationScript.SetSpeed(navMeshAgent.Speed);
        isDestinationReady = IsDestinationReady;
    }

    protected override void BeforeFirstFrame()
    {
        SellingPoint.OnRequestUpdated.AddListener(OnRequestUpdated);
        UnlockNewZonePoint.OnNewZoneUnlocked.AddListener(StopTakingRequests);
        CallLater(nameof(TryGetItemsAfterStart), 0.5f);
    }

    protected override void EveryPhysicsStep()
    {
        if (!isMoving || navMeshAgent.RemainingDistance >= ArrivedOnPath
            || Vector3.Distance(navMeshAgent.Transform.Position, destination) >= ArrivedStraight) return;
        // Cleared before the routine starts, so the next physics step returns early and one
        // arrival can't start two routines.
        SetIsMoving(false);
        switch (state)
        {
            case HelperStates.PickingUpItem:
                StartRoutine(PickUpItems());
                break;
            case HelperStates.CarryingItemsToDestination:
                StartRoutine(DeliverItemsToDestination());
                break;
            case HelperStates.GoingToWaitingPosition:
                state = HelperStates.Waiting;
                Tween.Rotate(navMeshAgent.Transform, waitingPosition.Rotation, 0.2f);
                break;
        }
    }

    private void TryGetItemsAfterStart()
    {
        // Picks up a request set before this helper was listening. If an event has already started
        // the cycle, the state is no longer Waiting and nothing is done.
        if (state != HelperStates.Waiting) return;
        currentRequestColor = SellingPoint.lastSetRequestColor.Value;
        GoPickUpItem();
    }

    private void OnRequestUpdated(ItemTypes itemType, ItemColors itemColor, Sprite icon)
    {
        currentRequestColor = itemColor;
        GoPickUpItem();
    }

    /// <summary>
    /// Only the listener goes; a cycle under way still runs on to the waiting position, since its
    /// later steps don't need the event.
    /// </summary>
    private void StopTakingRequests() => SellingPoint.OnRequestUpdated.RemoveListener(OnRequestUpdated);

    private void GoPickUpItem()
    {
        state = HelperStates.PickingUpItem;
        SetIsMoving(true);
        navMeshAgent.Enabled = false;
        navMeshAgent.Enabled = true;
        SetDestination(pickUpItemsPoint.InteractZone.Transform.Position);
    }

    private IEnumerator<Wait> PickUpItems()
    {
        yield return Wait.Seconds(0.5f);
        pickUpItemsPoint.GiveItemToHelper(currentRequestColor, inventory);
        yield return Wait.Seconds(1);
        // No wait separates these three settings, so a physics step sees the new destination, flag
        // and state together.
        SetDestination(carryItemsTo.InteractZone.Transform.Position);
        SetIsMoving(true);
        state = HelperStates.CarryingItemsToDestination;
    }

    private IEnumerator<Wait> DeliverItemsToDestination()
    {
        yield return Wait.Seconds(0.5f);
        yield return Wait.Until(isDestinationReady);
        carryItemsTo.TransformItem(inventory);
        yield return Wait.Seconds(1);
        SetDestination(waitingPosition.Position);
        SetIsMoving(true);
        state = HelperStates.GoingToWaitingPosition;
    }

    /// <summary>
    /// The machine counts as free while its interact zone is active; until then the delivery
    /// routine holds, with no time limit.
    /// </summary>
    private bool IsDestinationReady() => carryItemsTo.InteractZone.SceneObject.ActiveInHierarchy;

    private void SetIsMoving(bool moving)
    {
        isMoving = moving;
        characterAnimationScript.SetSpeed(moving ? Vector2.One : Vector2.Zero);
    }

    private void SetDestination(Vector3 d)
    {
        destination = d;
        navMeshAgent.SetDestination(d);
    }
}
