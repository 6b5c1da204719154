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
    private const float ArrivedOnPath = 0.01f, ArrivedStraight = 0.1f;
    private const int LoadTries = 8;

    /// <summary>Level data.</summary>
    internal NavigationAgent navMeshAgent = null!;
    internal CharacterInventory inventory = null!;
    internal CharacterAnimationScript characterAnimationScript = null!;
    internal PickUpItemsPoint pickUpItemsPoint = null!;
    internal ItemTransformer carryItemsTo = null!;
    internal Transform waitingPosition = null!;
    /// <summary>Items taken from the source on each trip, all in the request's colour.</summary>
    internal int itemsPerTrip = 1;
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

    /// <summary>Walks faster from now on, its stride with it.</summary>
    public void SpeedUp(float factor)
    {
        navMeshAgent.Speed *= factor;
        characterAnimationScript.SetSpeed(navMeshAgent.Speed);
    }

    /// <summary>Takes one more item on each trip from now on.</summary>
    public void CarryMore()
    {
        itemsPerTrip++;
        inventory.SetCapacity(Math.Max(inventory.Capacity, itemsPerTrip));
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
        // A coloured item serves one request, so the helper takes one; of a colourless kind it fills its load.
        var take = itemsPerTrip == 1 || ItemKinds.Of(ItemKinds.KindOf(pickUpItemsPoint.spawningItems)).HasColour
            ? 1 : itemsPerTrip - inventory.ItemsCount;
        for (var i = 0; i < take; i++)
        {
            if (i > 0) yield return Wait.Seconds(0.3f);
            pickUpItemsPoint.GiveItemToHelper(currentRequestColor, inventory);
        }
        yield return Wait.Seconds(1);
        SetDestination(carryItemsTo.InteractZone.Transform.Position);
        SetIsMoving(true);
        state = HelperStates.CarryingItemsToDestination;
    }

    private IEnumerator<Wait> DeliverItemsToDestination()
    {
        yield return Wait.Seconds(0.5f);
        yield return Wait.Until(isDestinationReady);
        carryItemsTo.TransformItem(inventory);
        // The rest of a load goes in as the machine takes it, for a few seconds; what it does not take, the helper
        // keeps for its next trip.
        for (var tries = 0; itemsPerTrip > 1 && inventory.ItemsCount > 0 && tries < LoadTries; tries++)
        {
            yield return Wait.Seconds(0.5f);
            if (isDestinationReady()) carryItemsTo.TransformItem(inventory);
        }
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
