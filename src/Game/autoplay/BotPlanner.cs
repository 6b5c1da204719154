using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// Chooses what a good player does next from what is on the screen: the win screen's button, bills lying at the
/// counter, an unwanted item to bin, a product to sell, cash for a pad (the cheapest it can reach, the back door
/// last), then the chain for the request.
/// </summary>
public sealed class BotPlanner
{
    /// <summary>Paying starts once this much cash (or the rest of the price) is at hand, and goes on to the last bill.</summary>
    public const int PayFrom = 20;

    private readonly bool[] unreachableBill = new bool[CashStack.positionsCount];
    private bool paying;
    private bool relaxed;
    private int cycleSeen;

    /// <summary>Takes any colour until the next sale: the way out when the wanted colour is nowhere to be had.</summary>
    public void Relax() => relaxed = true;

    /// <summary>A bill the player stood on without taking it is left for the rest of this sale.</summary>
    public void GiveUpBill(int slot) => unreachableBill[slot] = true;

    public BotGoal Next(BotView v, Vector3 player)
    {
        var data = SaveSystem.Instance.Data;
        if (data.sellCycle != cycleSeen)
        {
            cycleSeen = data.sellCycle;
            relaxed = false;
            Array.Clear(unreachableBill);
        }
        if (UIManager.instance.Value is { } ui && ui.winScreen.ActiveInHierarchy && v.OfferButton is { } offer) return Tap(offer);
        var stack = PlayerInventory.Instance!;
        var bill = NearestBill(v, player);
        if (bill >= 0) return new(BotGoalKind.Touch, BillAt(v, bill), "sweeping the bills");
        if (data.isTutorialCompleted && stack.ItemsCount > 0 && Unwanted(v, stack.Items[^1]))
            return Stand(v.TrashZone, "throwing an unwanted item into the bin");
        if (Holds(stack, v.Counter.Request, v, anyColour: true)) return Stand(v.Counter.InteractZone, "selling at the counter");
        if (Pad(v, player) is { } pay) return pay;
        if (data.isTutorialCompleted && !data.hadTutorialForTrashCan && stack.ItemsCount == 0 && !relaxed && TrashLesson(v) is { } lesson)
            return lesson;
        return Want(v, v.Counter.Request, stack) ?? Stand(v.Stages[^1].Sources[0].InteractZone, "waiting for flowers");
    }

    /// <summary>Where a bill lies in the world.</summary>
    public static Vector3 BillAt(BotView v, int slot) => v.Bills.Transform.TransformPoint(v.Bills.SlotPosition(slot));

    /// <summary>The slot of the bill nearest the player, or -1.</summary>
    public int NearestBill(BotView v, Vector3 player)
    {
        var best = -1;
        var bestD = float.MaxValue;
        for (var i = 0; i < CashStack.positionsCount; i++)
        {
            if (v.Bills.IsFree(i) || unreachableBill[i]) continue;
            var d = Vector3.DistanceSquared(BillAt(v, i), player);
            if (d < bestD) { bestD = d; best = i; }
        }
        return best;
    }

    private static BotGoal Tap(UiRect button)
    {
        var (min, max) = button.GetScreenBounds();
        var centre = (min + max) * 0.5f;
        return new(BotGoalKind.Tap, new Vector3(centre, 0), "taking the offer on the win screen");
    }

    // Least left to pay first, so a pad begun stays the one paid; the back door, which ends the level, waits for the rest.
    private BotGoal? Pad(BotView v, Vector3 player)
    {
        UnlockNewZonePoint? next = null;
        foreach (var pad in v.Pads)
        {
            if (pad == v.Door || !Buyable(v, pad, player)) continue;
            if (next is null || Rest(pad) < Rest(next)) next = pad;
        }
        if (next is null && v.Door is { } door && Buyable(v, door, player)) next = door;
        if (next is null)
        {
            paying = false;
            return null;
        }
        var cash = CashManager.Instance.Cash;
        paying = cash > 0 && (paying || cash >= Math.Min(Rest(next), PayFrom));
        return paying ? new BotGoal(BotGoalKind.Stand, next.Transform.Position, "paying the pad", next.nameForSave) : null;
    }

    private static bool Buyable(BotView v, UnlockNewZonePoint pad, Vector3 player) =>
        pad.SceneObject.ActiveInHierarchy && !pad.IsOpen && !pad.infiniteUnbuyableZone && v.Reachable(pad, player);

    private static int Rest(UnlockNewZonePoint pad) => pad.Price - pad.AlreadyPaid;

    // The lesson as a player learns it: an item no buyer wants, straight from its box to the bin.
    private static BotGoal? TrashLesson(BotView v)
    {
        foreach (var box in v.Stages[^1].Sources)
            if (box.ItemsCount > 0 && ZoneOn(box.InteractZone) && box.ItemColor != SellingPoint.lastSetRequestColor.Value)
                return Stand(box.InteractZone, "taking a flower for the bin");
        return null;
    }

    /// <summary>The next step towards an item of <paramref name="kind"/> in the request's colour, or null when none can be taken now.</summary>
    private BotGoal? Want(BotView v, ItemTypes kind, PlayerInventory stack)
    {
        if (v.Stage(kind) is not { } stage) return null;
        foreach (var s in stage.Sources)
            if (s.ItemsCount > 0 && ZoneOn(s.InteractZone) && Fits(v, kind, s.ItemColor) && stack.ItemsCount < stack.Capacity)
                return Stand(s.InteractZone, "fetching an item");
        if (stage.Machine is not { } machine) return null;
        ItemTypes? missing = null;
        foreach (var input in stage.Inputs)
        {
            if (machine is TwoIngredientTransformer mixer && BotView.MixerHas(mixer, input)) continue;
            if (Holds(stack, input, v, anyColour: false)) return Stand(machine.InteractZone, "loading a machine");
            missing ??= input;
        }
        if (!ZoneOn(machine.InteractZone) || missing is null) return Stand(stage.Sources[0].InteractZone, "waiting for a machine");
        // A full place holding only another colour blocks its machine: empty it (the item goes to the bin).
        foreach (var s in stage.Sources)
            if (!s.HasPlace && ZoneOn(s.InteractZone) && !Fits(v, kind, s.ItemColor) && stack.ItemsCount < stack.Capacity)
                return Stand(s.InteractZone, "clearing a blocked place");
        return Want(v, missing.Value, stack);
    }

    private bool Unwanted(BotView v, ItemToCarry item) =>
        !relaxed && ItemKinds.Of(item.itemType).HasColour && item.itemType != v.Counter.Request && item.ItemColor != v.Counter.RequestColor;

    private bool Fits(BotView v, ItemTypes kind, ItemColors colour) =>
        relaxed || !ItemKinds.Of(kind).HasColour || colour == v.Counter.RequestColor || !SaveSystem.Instance.Data.isTutorialCompleted;

    private bool Holds(PlayerInventory stack, ItemTypes kind, BotView v, bool anyColour)
    {
        // Indexed: the read-only list's enumerator would be boxed on every look.
        var items = stack.Items;
        for (var i = 0; i < items.Count; i++)
            if (items[i].itemType == kind && (anyColour || Fits(v, kind, items[i].ItemColor))) return true;
        return false;
    }

    private static bool ZoneOn(InteractZone zone) => zone.SceneObject.ActiveInHierarchy;

    private static BotGoal Stand(InteractZone zone, string what) => new(BotGoalKind.Stand, zone.Transform.Position, what, zone.SceneObject.Name);
}
