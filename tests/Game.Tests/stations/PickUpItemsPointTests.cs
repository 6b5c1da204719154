/*
 * Exercises the points where items appear and are picked up, from on-demand boxes and timed stands
 * to plain trays filled from outside. Items are made by a zone firing, by a timer or by a direct
 * spawn call, grow in for a moment, and count as held only once that is done. Tests therefore run
 * about 0.3 s after a spawn before looking at the contents. The item still growing and the items
 * already held are separate state, and several tests check what interruption and clearing do to
 * both.
 */
using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.Stations;

public sealed class PickUpItemsPointTests : StationTest
{
    private static readonly Vector3 At = new(0, 0, 3);

    [Fact]
    public void An_empty_on_demand_source_makes_an_item_at_one_firing_and_hands_it_over_at_the_next()
    {
        var box = Source(StationPresets.FlowerBox, At);
        StandIn(box.InteractZone);
        Until(() => box.ItemsCount == 1);
        // The firing that makes the item does not also give it, so the player's stack is still
        // empty here.
        Assert.Equal(0, Stack.ItemsCount);

        Until(() => Stack.ItemsCount == 1);
        Assert.Equal(ItemTypes.Flower, Stack.Items[0].itemType);
        Assert.Equal(0, box.ItemsCount);
    }

    [Fact]
    public void A_player_standing_at_an_on_demand_source_keeps_the_item_growing_there_in_its_colour()
    {
        var box = Source(StationPresets.FlowerBox, At);
        // Firings quicker than the growing, so some land while the item grows.
        box.InteractZone.interactionCooldown = new Cooldown(0.05f);
        StandIn(box.InteractZone);
        Until(() => box.spawningItem is not null);
        var growing = box.spawningItem!;
        var color = growing.ItemColor;
        Until(() => Stack.ItemsCount == 1);
        // The very same object arrives, so none of the firings in between replaced it with a new
        // one.
        Assert.Same(growing, Stack.Items[0]);
        Assert.Equal(color, Stack.Items[0].ItemColor);
    }

    [Theory]
    [InlineData(2f, 1)]
    [InlineData(100f, 0)]
    public void A_timed_source_makes_items_on_its_period_and_never_on_a_firing(float period, int madeIn3Seconds)
    {
        var stand = Source(StationPresets.WaterStand with { SpawnRate = period }, At);
        // A player standing there the whole time takes every glass at once: only the period makes them.
        StandIn(stand.InteractZone);
        RunFor(3);
        // Adding both counts makes the result independent of whether the item has been taken yet.
        Assert.Equal(madeIn3Seconds, Stack.ItemsCount + stand.ItemsCount);
    }

    [Fact]
    public void Writing_AutoSpawn_true_makes_the_next_item_one_full_period_later()
    {
        var stand = Source(StationPresets.WaterStand, At);
        stand.AutoSpawn = false;
        // Longer than the stand's period, so an item would have started by now if the timer were
        // still running.
        RunFor(5);
        Assert.Null(stand.spawningItem);

        // The record names the first glass as soon as it starts growing in.
        stand.AutoSpawn = true;
        // The period counts from the moment of switching on, not from the idle time before:
        // nothing at 1.9 s, an item growing by 2.1 s.
        RunFor(1.9);
        Assert.Null(stand.spawningItem);
        RunFor(0.2);
        Assert.NotNull(stand.spawningItem);
        Until(() => stand.ItemsCount == 1);
    }

    [Fact]
    public void With_two_slots_and_room_for_three_the_third_item_lies_in_the_second_slot()
    {
        var tray = Source(Tray(ItemTemplates.SoapBar, capacity: 3, slots: 2), At);
        for (var i = 0; i < 3; i++)
        {
            tray.SpawnItem(ItemColors.Blue);
            // Lets the item finish growing in; otherwise the next spawn would interrupt it.
            RunFor(0.3);
        }

        var items = tray.inventory.Items;
        Assert.Equal(3, items.Count);
        Assert.Same(tray.itemSpawnPositions[0], items[0].Transform.Parent);
        Assert.Same(tray.itemSpawnPositions[1], items[1].Transform.Parent);
        // The slot index stops at the last slot: items 0, 1 and 2 go to slots 0, 1 and 1. The
        // shared slot adds no offset, so the last two lie in the same position.
        Assert.Same(tray.itemSpawnPositions[1], items[2].Transform.Parent);
        Assert.Equal(items[1].Transform.Position, items[2].Transform.Position);
        Assert.All(items, i => Assert.Equal(ItemColors.Blue, i.ItemColor));
    }

    [Fact]
    public void A_switched_off_source_still_receives_items_and_shows_its_zone_under_the_disabled_look()
    {
        var tray = Source(Tray(ItemTemplates.GrindedFlower), At);
        var body = tray.renderersToChangeMat![0];
        var own = body.SharedMaterials;
        Frame();
        // An empty tray hides its zone.
        Assert.False(tray.InteractZone.SceneObject.ActiveSelf);

        tray.SetActive(false);
        var disabled = GameManager.Instance.gameConfig.disabledMaterial;
        Assert.All(body.SharedMaterials, m => Assert.Same(disabled, m));
        tray.SpawnItem(ItemColors.Pink);
        RunFor(0.3);
        Assert.Equal(1, tray.ItemsCount);
        // The zone follows the contents and not the switched-on state, so an item arriving brings
        // it back even now.
        Assert.True(tray.InteractZone.SceneObject.ActiveSelf);
        // The arrival must not restore the tray's own materials while it is switched off.
        Assert.All(body.SharedMaterials, m => Assert.Same(disabled, m));

        tray.SetActive(true);
        // The original materials return in their original order, so they have to be kept while the
        // disabled one is shown.
        Assert.Equal(own, body.SharedMaterials);
    }

    [Fact]
    public void A_full_player_at_a_full_source_gets_the_full_notice_at_every_firing_and_no_item_moves()
    {
        var tray = Source(Tray(ItemTemplates.SoapBar, capacity: 3, slots: 3), At);
        for (var i = 0; i < 3; i++)
        {
            tray.SpawnItem(ItemColors.Red);
            RunFor(0.3);
        }
        for (var i = 0; i < Stack.Capacity; i++) Carry(ItemTypes.Flower);
        // Waits out the one-second limit on vibrations, so that the pick-ups above do not hold
        // back the first one counted below.
        RunFor(1.5);
        var vibrations = Haptics.Requests.Count;

        StandIn(tray.InteractZone);
        RunFor(2.5);
        Assert.Equal((3, Stack.Capacity), (tray.ItemsCount, Stack.ItemsCount));
        Assert.True(Stack.maxIndicator!.ActiveSelf);
        // The first notice only marks the stack full; later firings ask for vibrations (at most one a second).
        Assert.InRange(Haptics.Requests.Count - vibrations, 2, 3);
    }

    [Fact]
    public void A_helper_gets_a_fresh_item_of_its_colour_and_the_source_keeps_its_own()
    {
        var box = Source(StationPresets.FlowerBox, At);
        box.SpawnItem(ItemColors.Red);
        RunFor(0.3);
        var helper = Template.Build(() =>
        {
            var character = new SceneObject("Helper");
            var rig = CharacterModel.Build(character.Transform, Palette.Shirt);
            var animation = character.AddComponent<CharacterAnimationScript>();
            animation.animator = rig.Model.SceneObject.AddComponent<Animator>();
            return CarryStackBuilder.Build(character, rig, animation, 3);
        });

        // Lime differs from the red item held, so the checks can tell a newly made item from one
        // taken out of the box.
        box.GiveItemToHelper(ItemColors.Lime, helper);
        RunFor(0.8);
        Assert.Equal(ItemColors.Lime, Assert.Single(helper.Items).ItemColor);
        Assert.Equal(ItemColors.Red, box.ItemColor);
        Assert.Equal(1, box.ItemsCount);
    }

    [Fact]
    public void A_new_spawn_interrupts_the_one_in_progress_and_ClearPoint_empties_the_source_at_once()
    {
        var box = Source(StationPresets.FlowerBox, At);
        box.SpawnItem(ItemColors.Red);
        // One frame in, the red item exists but is still growing, which is the state the next
        // spawn has to interrupt.
        Frame();
        var interrupted = box.spawningItem;
        box.SpawnItem(ItemColors.Yellow);
        RunFor(0.3);
        Assert.False(interrupted!.SceneObject.ActiveSelf);
        Assert.Equal(ItemColors.Yellow, box.ItemColor);

        box.SpawnItem(ItemColors.Blue);
        Frame();
        var growing = box.spawningItem!;
        // A copy of the list, because clearing the point empties the live one and the items must
        // still be inspected afterwards.
        var held = box.inventory.Items.ToList();
        // Two things have to go here: the yellow item already held and the blue one still growing.
        box.ClearPoint();
        // Long enough for the blue item to have joined the box if its spawn had survived the
        // clearing.
        RunFor(0.3);
        Assert.Equal(0, box.ItemsCount);
        Assert.False(growing.SceneObject.ActiveSelf);
        // What it held goes out of sight with it, not left lying in the slots.
        Assert.Equal(ItemColors.Yellow, Assert.Single(held).ItemColor);
        Assert.All(held, i => Assert.False(i.SceneObject.ActiveSelf));
    }

    [Fact]
    public void An_interrupted_spawn_never_joins_the_source_and_a_finished_one_is_not_taken_back_by_ClearPoint()
    {
        var box = Source(StationPresets.FlowerBox, At);
        box.SpawnItem(ItemColors.Red);
        // Clears in the same frame as the spawn, before the red item has had any time to grow.
        box.ClearPoint();
        box.SpawnItem(ItemColors.Yellow);
        RunFor(0.3);
        Assert.Equal([ItemColors.Yellow], box.inventory.Items.Select(i => i.ItemColor));

        StandIn(box.InteractZone);
        Until(() => Stack.ItemsCount == 1);
        StepAway();
        // The yellow flower now belongs to the player. The box must have let go of it when it
        // finished growing, or clearing would hide it in the player's hands.
        box.ClearPoint();
        Assert.True(Stack.Items[0].SceneObject.ActiveSelf);
    }
}
