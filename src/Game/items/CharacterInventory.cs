using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// The stack a character carries: items fly onto it, and every physics step it lays them out as a column that
/// trails from the carry anchor, each item one physics step behind the one below it.
/// </summary>
public class CharacterInventory : Inventory
{
    private const float FlightTurnSeconds = 0.25f, FlightSeconds = 0.3f, Smoothing = 10, Straightening = 5;

    /// <summary>Level data: told whether the character carries anything.</summary>
    protected internal CharacterAnimationScript animationScript = null!;
    /// <summary>World positions of the items as they were at the start of the latest physics step.</summary>
    protected readonly List<Vector3> itemPositions = [];
    /// <summary>Level data: the carry anchor; the column hangs from it, away from its forward axis.</summary>
    protected internal Transform characterTransform = null!;
    protected bool isMax;

    private readonly Stack<ItemFlight> freeFlights = new();
    private readonly List<ItemFlight> flights = [];
    // Whether the anchor is turned for carrying, so it turns only once per filling and back when emptied.
    private bool anchorTurned;

    /// <summary>Positions recorded at the start of the latest layout, index for index with the items.</summary>
    public IReadOnlyList<Vector3> ItemPositions => itemPositions;

    /// <summary>How many items are flying onto the stack, not yet counted.</summary>
    public int IncomingCount => flights.Count;

    public ItemToCarry Incoming(int index) => flights[index].Item!;

    /// <summary>Starts the item's flight onto the stack; it is counted once it lands.</summary>
    public override void AddItem(ItemToCarry item)
    {
        var t = item.Transform;
        t.SetParent(items.Count > 0 ? items[^1].Transform : characterTransform);
        Tween.Rotate(t, Rotations.LookRotation(t.Position - characterTransform.Position), FlightTurnSeconds);
        var flight = freeFlights.Count > 0 ? freeFlights.Pop() : new ItemFlight();
        flight.Stack = this;
        flight.Item = item;
        flight.LandsAt = Time.GameTime + FlightSeconds;
        flight.Move = Fly(flight, FlightSeconds);
        flights.Add(flight);
        InventoryUpdated.Invoke();
    }

    /// <summary>Takes the lowest item of the kind out of the stack, or gives none.</summary>
    public virtual ItemToCarry? GetItemOfType(ItemTypes itemType)
    {
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.itemType != itemType) continue;
            items.RemoveAt(i);
            if (i < itemPositions.Count) itemPositions.RemoveAt(i);
            InventoryUpdated.Invoke();
            return item;
        }
        return null;
    }

    /// <summary>The first call only marks the stack full; every later one asks for a vibration.</summary>
    public virtual void NotifyThatMaxIsReached()
    {
        if (isMax) VibrationsManager.Instance.DoVibrationIfNotOnCooldown();
        else isMax = true;
    }

    internal void Land(ItemToCarry item, ItemFlight flight)
    {
        flights.Remove(flight);
        freeFlights.Push(flight);
        item.Transform.SetParent(null);
        // A stack that filled up during the flight leaves the item where it landed.
        base.AddItem(item);
        if (items.Count == 1) SetIsCarrying(true);
    }

    /// <summary>
    /// Turns the anchor half round when carrying starts, so the first item's landing spot becomes the bottom's place.
    /// It turns back when the stack empties, so the column trails on the same side at every refill.
    /// </summary>
    protected void SetIsCarrying(bool isCarrying)
    {
        if (isCarrying != anchorTurned)
        {
            characterTransform.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
            anchorTurned = isCarrying;
        }
        animationScript.SetIsCarrying(isCarrying);
    }

    protected override void BeforeFirstFrame() => InventoryUpdated.AddListener(OnInventoryUpdated);

    protected override void EveryPhysicsStep() => UpdateItemsPositions();

    private void OnInventoryUpdated()
    {
        if (items.Count == 0) SetIsCarrying(false);
        VibrationsManager.Instance.DoVibrationIfNotOnCooldown();
        KeepFlightsOnTheStack();
    }

    private static Tween Fly(ItemFlight flight, float seconds) =>
        Tween.LocalMove(flight.Item!.Transform, new Vector3(0, 0, flight.Item.ItemRadius), seconds).OnComplete(flight, static f => f.Land());

    // A flight hangs on the top item it aims at. When that item leaves the stack (into a machine, the trash) the
    // flight goes on to the new top, or to the anchor, instead of being carried off and shrunk away with it.
    private void KeepFlightsOnTheStack()
    {
        for (var i = 0; i < flights.Count; i++)
        {
            var flight = flights[i];
            var t = flight.Item!.Transform;
            if (t.Parent == characterTransform || IsHeld(t.Parent)) continue;
            t.SetParent(items.Count > 0 ? items[^1].Transform : characterTransform);
            flight.Move.Kill();
            flight.Move = Fly(flight, MathF.Max(0, (float)(flight.LandsAt - Time.GameTime)));
        }
    }

    private bool IsHeld(Transform? t)
    {
        foreach (var item in items)
            if (item.Transform == t) return true;
        return false;
    }

    private void UpdateItemsPositions()
    {
        if (items.Count == 0) return;
        itemPositions.Clear();
        for (var i = 0; i < items.Count; i++) itemPositions.Add(items[i].Transform.Position);

        var turn = Smoothing * Time.PhysicsStepLength;
        var anchor = characterTransform.Position;
        var forward = characterTransform.Forward;
        var bottom = items[0].Transform;
        var look = Rotations.LookRotation(itemPositions[0] - anchor);
        bottom.SetPositionAndRotation(anchor - forward * items[0].ItemRadius, Rotations.Nlerp(bottom.Rotation, look, turn));
        var straighten = MathF.Min(Straightening * Time.PhysicsStepLength, 1);
        var below = forward;
        for (var i = 1; i < items.Count; i++)
        {
            MoveAndRotateToNext(items[i], itemPositions[i - 1], below, straighten, turn);
            var link = itemPositions[i - 1] - itemPositions[i];
            below = link.LengthSquared() > 0 ? Vector3.Normalize(link) : below;
        }
    }

    // Each upper item faces away from the one below, as the bottom faces away from the anchor, so a new item's
    // flight (one radius along the top item's forward axis) ends beyond the top of the column.
    // Following the item below alone would hold any curl for ever once the character stops, so the direction is
    // also drawn a little toward that of the link below (for the first, toward the anchor): the column bends while
    // walking and straightens out behind the character when it stands. The radius spacing is kept exactly.
    private static void MoveAndRotateToNext(ItemToCarry item, Vector3 nextItem, Vector3 below, float straighten, float turn)
    {
        var t = item.Transform;
        var d = nextItem - t.Position;
        var length = d.Length();
        if (length > 0.00001f)
        {
            d /= length;
            var drawn = Vector3.Lerp(d, below, straighten);
            if (drawn.LengthSquared() > 1e-10f) d = Vector3.Normalize(drawn);
        }
        else
        {
            d = Vector3.Zero;
        }
        t.SetPositionAndRotation(nextItem - d * item.ItemRadius, Rotations.Nlerp(t.Rotation, Rotations.LookRotation(-d), turn));
    }
}
