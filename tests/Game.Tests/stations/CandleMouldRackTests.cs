/*
 * Feeds coloured wax to a rack of three moulds and follows the candles to a tray that holds three.
 * A candle keeps its wax's colour, so colours tell which wax became which candle. Busy counts the
 * moulds in use, Lit() lists candles that have set but not left, and the tray's count gives those
 * delivered. Wax goes in while the player stands in the zone, or one piece per call of
 * TransformItem. Waiting times are mostly built from setSeconds, so they follow the rack's own
 * setting.
 */
using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.Stations;

/// <summary>The candle-mould rack: three moulds that set candles side by side, each on its own clock, leaving in the order they went in.</summary>
public sealed class CandleMouldRackTests : StationTest
{
    private readonly PickUpItemsPoint tray;
    private readonly CandleMouldRack rack;

    public CandleMouldRackTests()
    {
        tray = Source(StationPresets.CandleTray, new Vector3(0, 0, -3));
        // The cast stops the tests at once if the preset builds some other kind of machine.
        rack = (CandleMouldRack)MachineBuilder.Build(StationPresets.CandleRack, Vector3.Zero, tray);
        Frame();
    }

    private bool ZoneShows => rack.InteractZone.SceneObject.ActiveSelf;

    /// <summary>
    /// The rack takes the wax in the order given here, so the first colour named is the first to go
    /// in; the order checks rely on this.
    /// </summary>
    private void CarryWax(params ItemColors[] colors)
    {
        foreach (var c in colors) Carry(ItemTypes.ScentedWax, c);
    }

    [Fact]
    public void Three_candles_set_side_by_side_while_a_fourth_waits_on_the_stack_with_the_zone_hidden()
    {
        CarryWax(ItemColors.Red, ItemColors.Blue, ItemColors.Lime, ItemColors.Pink);
        StandIn(rack.InteractZone);
        Until(() => rack.Busy == 3, 3);
        // The clock starts once the third wax is in. Three candles set one after another would
        // need about three setting times, while side by side they need one and a little travel.
        var third = Time.GameTime;
        Assert.False(ZoneShows);
        Assert.Equal([ItemTypes.ScentedWax], Kinds(Stack));

        // The first lands in the tray after one setting time, and the other two right behind it, not a setting time each.
        Until(() => tray.ItemsCount == 3, 2 * rack.setSeconds);
        Assert.True(Time.GameTime - third < rack.setSeconds + 3, $"three candles took {Time.GameTime - third:0.0} s after the third went in");
        Assert.Equal([ItemColors.Red, ItemColors.Blue, ItemColors.Lime], tray.inventory.Items.Select(i => i.ItemColor));
        Assert.All(tray.inventory.Items, i => Assert.True(((Candle)i).IsLit));

        // The first mould that came free took the fourth; its candle waits lit in the mould while the tray is full.
        Assert.Equal(0, Stack.ItemsCount);
        // One busy mould with one lit candle means the pink one has set but cannot leave.
        Until(() => rack.Busy == 1 && Lit().Count == 1, rack.setSeconds + 2);
        // Further frames give a candle the chance to push into the full tray, which it must not
        // take.
        Frames(100);
        Assert.Equal(3, tray.ItemsCount);
        Assert.True(ZoneShows);
        StepAway();
        tray.ClearPoint();
        // Clearing the tray is all it takes: the waiting candle leaves its mould without another
        // call to the rack.
        Until(() => tray.ItemsCount == 1, 3);
        Assert.Equal((ItemTypes.Candle, ItemColors.Pink), (tray.inventory.Items[0].itemType, tray.inventory.Items[0].ItemColor));
        Assert.Equal(0, rack.Busy);
    }

    [Fact]
    public void A_full_rack_takes_nothing_and_its_zone_shows_again_as_the_first_candle_leaves()
    {
        CarryWax(ItemColors.Red, ItemColors.Blue, ItemColors.Lime);
        StandIn(rack.InteractZone);
        Until(() => rack.Busy == 3, 3);
        StepAway();
        Carry(ItemTypes.ScentedWax, ItemColors.White);

        // Even called straight, as a helper that did not wait would, a full rack leaves the stack alone.
        rack.TransformItem(Stack);
        Assert.Equal(1, Stack.ItemsCount);
        Assert.False(ZoneShows);

        Until(() => ZoneShows, rack.setSeconds + 3);
        // The zone returns as the candle leaves its mould, not when it lands: two moulds are busy
        // and the tray is still empty.
        Assert.Equal((2, 0), (rack.Busy, tray.ItemsCount));
        rack.TransformItem(Stack);
        Assert.Equal(0, Stack.ItemsCount);
    }

    [Fact]
    public void Candles_that_set_while_the_tray_is_full_leave_in_the_order_they_went_in_one_at_a_time()
    {
        // The tray is filled with white candles, a colour not used for the wax below, so they
        // cannot be mistaken for arrivals.
        for (var i = 0; i < 3; i++) tray.inventory.AddItem(NewItem(ItemTypes.Candle, ItemColors.White));
        CarryWax(ItemColors.Purple, ItemColors.Yellow, ItemColors.Red);
        StandIn(rack.InteractZone);
        Until(() => rack.Busy == 3, 3);
        StepAway();
        Until(() => Lit().Count == 3, rack.setSeconds + 2);
        Assert.Equal(3, rack.Busy);

        var arrived = new List<ItemColors>();
        for (var i = 0; i < 3; i++)
        {
            tray.inventory.PopItemOutOfStack()!.SceneObject.SetActive(false);
            // Taking one leaves two, so a count of three again means that one candle has come over
            // from the rack.
            Until(() => tray.ItemsCount == 3, 3);
            arrived.Add(tray.inventory.Items[^1].ItemColor);
            // One mould is freed for each place made: 2, 1 and then 0 remain busy.
            Assert.Equal(2 - i, rack.Busy);
        }
        Assert.Equal([ItemColors.Purple, ItemColors.Yellow, ItemColors.Red], arrived);
    }

    [Fact]
    public void Wax_travels_in_above_its_mould_and_its_candle_rises_out_of_the_mould_while_it_sets()
    {
        var wax = Carry(ItemTypes.ScentedWax, ItemColors.Blue);
        var mould = rack.moulds[0];
        rack.TransformItem(Stack);
        // A scale of zero marks the wax as used up; its position is then the spot from which it
        // was poured.
        Until(() => wax.Transform.LocalScale == Vector3.Zero, 3);
        Assert.True(wax.Transform.Position.Y > mould.Position.Y + 0.5f, $"poured from {wax.Transform.Position.Y}, the mould at {mould.Position.Y}");

        Until(() => mould.SceneObject.GetComponentInChildren<Candle>() is not null, 1);
        var candle = mould.SceneObject.GetComponentInChildren<Candle>()!;
        var heights = new List<float>();
        while (!candle.IsLit)
        {
            // Heights are relative to the mould, so 0 is the candle's finished place and negative
            // values lie sunk in it.
            heights.Add(candle.Transform.LocalPosition.Y);
            Frame();
        }
        Assert.True(heights[0] < -rack.sunkDepth / 2, $"started at {heights[0]}");
        // Comparing the list with its sorted copy shows that the candle never sinks back, though
        // it may stand still for a frame.
        Assert.Equal(heights.Order(), heights);
        // The last height is taken one frame before the candle is seen lit, so two decimals are
        // asked for, not an exact 0.
        Assert.Equal(0, heights[^1], 2);
    }

    [Fact]
    public void A_mould_whose_candle_has_left_sets_its_next_candle_for_the_full_time()
    {
        // Two candles a while apart, so the first mould comes free while the second still sets.
        CarryWax(ItemColors.Red);
        rack.TransformItem(Stack);
        // Half a setting time apart, the red candle leaves after one setting time while the blue
        // one still has about half of its own to go.
        RunFor(rack.setSeconds / 2);
        CarryWax(ItemColors.Blue);
        rack.TransformItem(Stack);
        Until(() => tray.ItemsCount == 1, 2 * rack.setSeconds);

        CarryWax(ItemColors.Lime);
        rack.TransformItem(Stack);
        var pouredAt = Time.GameTime;
        Until(() => tray.ItemsCount == 3, 3 * rack.setSeconds);
        // Lime goes in after red has left. A mould that kept the time already counted for red
        // would let lime go too early.
        Assert.True(Time.GameTime - pouredAt > rack.setSeconds, $"the third candle left {Time.GameTime - pouredAt:0.00} s after it went in");
        Assert.Equal([ItemColors.Red, ItemColors.Blue, ItemColors.Lime], tray.inventory.Items.Select(i => i.ItemColor));
        Assert.All(tray.inventory.Items, i => Assert.True(((Candle)i).IsLit));
    }

    // The candles standing in the moulds that have set.
    private List<Candle> Lit()
    {
        var candles = new List<Candle>();
        rack.SceneObject.GetComponentsInChildren(candles);
        // Candles still rising are in the moulds too but not yet lit, so they are left out.
        return candles.FindAll(c => c.IsLit);
    }
}
