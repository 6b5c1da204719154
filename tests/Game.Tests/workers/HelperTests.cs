/*
 * Runs one helper through its round of waiting, fetching a flower from the box, carrying it to the
 * grinder and walking back. The constructor builds the stations, bakes the walking floor around
 * them and then adds the helper. Tests start a round with Request, or let the helper's own delayed
 * start do it, and follow it through helper.State, handOvers and the colours that Ground reads
 * from the grinder's output tray.
 */
using System.Numerics;
using SoapWorkshop.Engine;
using SoapWorkshop.Game.Tests.Stations;

namespace SoapWorkshop.Game.Tests.Workers;

/// <summary>One helper between a flower box and a grinder on a small walking floor.</summary>
public sealed class HelperTests : StationTest
{
    private static readonly Vector3 WaitAt = new(0, 0, -3);
    private static readonly Sprite Icon = new("Icon", 1, 1);
    private readonly PickUpItemsPoint box;
    private readonly ItemTransformer grinder;
    private readonly PickUpItemsPoint output;
    private readonly Helper helper;
    /// <summary>
    /// Counts the grinder's starts, each taken as one hand-over; handedOverAt keeps where the
    /// helper stood at the latest one.
    /// </summary>
    private int handOvers;
    private Vector3 handedOverAt;

    public HelperTests()
    {
        box = Source(StationPresets.FlowerBox, new Vector3(-4, 0, 4));
        output = Source(StationPresets.GrindedFlowerTray, new Vector3(4, 0, -3));
        grinder = MachineBuilder.Build(StationPresets.Grinder, new Vector3(4, 0, 0), output);
        var floor = new WalkableArea();
        floor.AddFloor(-10, -10, 10, 10);
        var boxes = new List<BoxCollider>();
        // Runs after the stations exist and before the helper does, so the floor is baked around
        // the stations and the helper is no obstacle to itself. Trigger boxes are left out,
        // because zones must stay walkable.
        foreach (var root in SceneManager.ActiveScene.Roots) root.GetComponentsInChildren(boxes);
        foreach (var b in boxes.Where(b => !b.IsTrigger)) floor.AddObstacle(b);
        floor.Bake(WorkshopFloor.AgentRadius);
        helper = HelperBuilder.Build(HelperBuilder.Wearing(HallLook.Soap), WaitAt, new Vector3(0, 0, 3), box, grinder, floor);
        grinder.OnTransformationStarted.AddListener(() =>
        {
            handOvers++;
            handedOverAt = helper.Transform.Position;
        });
        Frame(); // it listens from before its first frame
    }

    private string? StateName => helper.characterAnimationScript.AnimatorComponent.GetCurrentStateName();

    /// <summary>The colours the grinder has made from what it was handed, once it has made <paramref name="count"/>.</summary>
    private ItemColors[] Ground(int count = 1)
    {
        // Waits for exactly this many pieces, so a caller that expects one reads the tray as soon
        // as the first arrives.
        Until(() => output.ItemsCount == count);
        return [.. output.inventory.Items.Select(i => i.ItemColor)];
    }

    /// <summary>
    /// Fires the static event that the helper listens to. The kind matters little here: tests also
    /// pass Perfume and Water, and the helper still fetches a flower in the requested colour.
    /// </summary>
    private static void Request(ItemColors color, ItemTypes kind = ItemTypes.Soap) => SellingPoint.OnRequestUpdated.Invoke(kind, color, Icon);

    private Vector2 Speed => new(helper.characterAnimationScript.AnimatorComponent.GetFloat(CharacterAnimations.SpeedX),
        helper.characterAnimationScript.AnimatorComponent.GetFloat(CharacterAnimations.SpeedZ));

    /// <summary>Runs until the helper is back at its spot, standing.</summary>
    private void Cycle(double seconds = 40)
    {
        var end = Time.GameTime + seconds;
        do
        {
            Assert.True(Time.GameTime < end, $"helper stuck in {helper.State} at {helper.Transform.Position}");
            Frame();
        }
        while (helper.State != HelperStates.Waiting || helper.IsMoving);
    }

    [Fact]
    public void Without_a_request_it_sets_off_after_half_a_second_for_the_last_colour_and_walks_the_whole_cycle()
    {
        SellingPoint.lastSetRequestColor.Value = ItemColors.Pink;
        Assert.Equal(helper.navMeshAgent.Speed, helper.characterAnimationScript.AnimatorComponent.GetFloat(CharacterAnimations.MovementSpeed));
        // The two runs bracket the half-second delay, with the constructor's one frame on top:
        // still waiting after 0.42 s, on its way after 0.52 s.
        RunFor(0.42);
        Assert.Equal((HelperStates.Waiting, Vector2.Zero), (helper.State, Speed));
        Assert.Equal("Idle", StateName);
        RunFor(0.1);
        Assert.Equal((HelperStates.PickingUpItem, Vector2.One), (helper.State, Speed));
        RunFor(0.3);
        Assert.Equal("Walk", StateName);

        var states = new List<HelperStates>();
        // -1 means that the helper has not been seen carrying yet, so just the first frame in that
        // state is recorded.
        var carriedSettingOff = -1;
        var end = Time.GameTime + 40;
        while (!(helper.State == HelperStates.Waiting && !helper.IsMoving))
        {
            // Adds a state only when it differs from the last one, which turns many frames into
            // the order of states passed through.
            if (states.Count == 0 || states[^1] != helper.State) states.Add(helper.State);
            if (helper.State == HelperStates.CarryingItemsToDestination && carriedSettingOff < 0) carriedSettingOff = helper.inventory.ItemsCount;
            Assert.True(Time.GameTime < end);
            Frame();
        }
        Assert.Equal([HelperStates.PickingUpItem, HelperStates.CarryingItemsToDestination, HelperStates.GoingToWaitingPosition], states);
        Assert.Equal((1, 0), (handOvers, helper.inventory.ItemsCount));
        // It sets off with the item landed on its stack, and hands it over standing at the machine.
        Assert.Equal(1, carriedSettingOff);
        Assert.True(Vector3.Distance(handedOverAt, grinder.InteractZone.Transform.Position) < 0.2f, $"handed over from {handedOverAt}");
        Assert.Equal([ItemColors.Pink], Ground());
        Assert.Equal(Vector2.Zero, Speed);
        RunFor(0.3);
        Assert.Equal("Idle", StateName);
        Assert.True(Rotations.Angle(helper.Transform.Rotation, helper.waitingPosition.Rotation) < 1);
        Assert.True(Vector3.Distance(helper.Transform.Position, WaitAt) < 0.1f);
    }

    [Fact]
    public void After_handing_over_it_stays_at_the_machine_for_a_second_then_walks_back()
    {
        Request(ItemColors.Lime);
        Until(() => handOvers == 1, 30);
        // Still at the machine 0.9 s after the hand-over; the further 0.2 s reaches 1.1 s, past
        // the one-second stay.
        RunFor(0.9);
        Assert.Equal((HelperStates.CarryingItemsToDestination, false), (helper.State, helper.IsMoving));
        Assert.True(Vector3.Distance(handedOverAt, helper.Transform.Position) < 0.05f, $"moved off to {helper.Transform.Position}");
        RunFor(0.2);
        Assert.Equal((HelperStates.GoingToWaitingPosition, true), (helper.State, helper.IsMoving));
    }

    [Fact]
    public void With_the_machine_s_zone_off_it_waits_there_with_the_item_for_as_long_as_it_takes()
    {
        Request(ItemColors.Blue);
        grinder.InteractZone.SceneObject.SetActive(false);
        Until(() => helper.State == HelperStates.CarryingItemsToDestination && !helper.IsMoving, 30);
        // A full minute, far beyond the usual stay at the machine, shows that no time limit sends
        // the helper away with its item.
        RunFor(60);
        Assert.Equal((HelperStates.CarryingItemsToDestination, 1), (helper.State, helper.inventory.ItemsCount));
        Assert.Equal(0, handOvers);

        grinder.InteractZone.SceneObject.SetActive(true);
        Cycle();
        Assert.Equal([ItemColors.Blue], Ground());
    }

    [Fact]
    public void An_item_made_for_a_helper_whose_stack_is_full_is_put_away_not_left_hanging_where_it_landed()
    {
        // A machine that stays busy keeps its stack: every further request fetches one more until it is full.
        for (var i = 0; i < helper.inventory.Capacity; i++) helper.inventory.AddItem(NewItem(ItemTypes.Flower, ItemColors.Red));
        // Gives the added items time to settle, so that the stack is really full before one more
        // is sent.
        RunFor(0.5);
        Assert.Equal(helper.inventory.Capacity, helper.inventory.ItemsCount);
        box.GiveItemToHelper(ItemColors.Blue, helper.inventory);
        RunFor(1);
        var items = new List<ItemToCarry>();
        SceneManager.FindAll(items);
        // The stack was filled with Red flowers, so an active Blue item could only be the one that
        // found no room.
        Assert.DoesNotContain(items, i => i.SceneObject.ActiveInHierarchy && i.ItemColor == ItemColors.Blue);
    }

    [Fact]
    public void A_second_request_on_the_way_to_the_source_renews_the_colour_and_one_pick_up_follows()
    {
        Request(ItemColors.Blue, ItemTypes.Perfume);
        RunFor(0.8);
        Request(ItemColors.Lime, ItemTypes.Water);
        // The colour changes at once, while the helper is still walking; the single hand-over
        // afterwards shows that the first request did not leave a second trip behind.
        Assert.Equal(ItemColors.Lime, helper.CurrentRequestColor);
        Cycle();
        Assert.Equal(1, handOvers);
        Assert.Equal([ItemColors.Lime], Ground());
    }

    [Fact]
    public void A_request_while_it_waits_for_the_machine_leaves_the_hand_over_to_happen_once_the_machine_is_ready()
    {
        Request(ItemColors.Blue);
        grinder.InteractZone.SceneObject.SetActive(false);
        Until(() => helper.State == HelperStates.CarryingItemsToDestination && !helper.IsMoving, 30);
        RunFor(1);
        Request(ItemColors.Red);
        // The new request pulls the helper away from the machine with the Blue item still on its
        // stack, which is why two items are awaited next.
        Assert.Equal(HelperStates.PickingUpItem, helper.State);
        Until(() => helper.inventory.ItemsCount == 2, 30);
        grinder.InteractZone.SceneObject.SetActive(true);
        Until(() => handOvers == 1);
        // The tray is read at its first piece, which is the Blue one, fetched before the Red.
        Assert.Equal([ItemColors.Blue], Ground());
    }

    [Fact]
    public void A_request_in_the_first_half_second_leaves_the_delayed_start_with_nothing_to_do()
    {
        // The delayed start would take this last set colour. It is Red and the request is White,
        // so a late start that still acted would show in the colour.
        SellingPoint.lastSetRequestColor.Value = ItemColors.Red;
        Request(ItemColors.White);
        RunFor(1);
        Assert.Equal(ItemColors.White, helper.CurrentRequestColor);
        Cycle();
        Assert.Equal([ItemColors.White], Ground());
    }

    [Fact]
    public void After_a_zone_unlock_it_finishes_its_cycle_and_takes_no_more_requests()
    {
        Request(ItemColors.Yellow);
        RunFor(1);
        // Fired while the round is under way, so that Cycle shows the round being finished and the
        // Purple request after it shows that no new one begins.
        UnlockNewZonePoint.OnNewZoneUnlocked.Invoke();
        Cycle();
        Request(ItemColors.Purple);
        // Ten times the half-second start delay, enough for a new round to show itself if one were
        // coming.
        RunFor(5);
        Assert.Equal((HelperStates.Waiting, false), (helper.State, helper.IsMoving));
        Assert.Equal(1, handOvers);
        Assert.Equal([ItemColors.Yellow], Ground());
        Assert.Equal(1, UnlockNewZonePoint.OnNewZoneUnlocked.ListenerCount);
    }
}
