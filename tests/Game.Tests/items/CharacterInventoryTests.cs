/*
 * Checks how the items a character carries fly in, land, trail behind it as a column and leave
 * again. AddItem starts a flight during which the item hangs on the anchor or on the current top;
 * only on landing is it counted, released from its parent and placed by the layout. The layout
 * runs once per physics step, and the constructor makes one frame equal one step, so frame counts
 * here are step counts. Fill builds a landed column and Walk moves the character one step at a
 * time. Several tests compare positions from before and after a single frame, so extra frames
 * would change their meaning.
 */
using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.Items;

public sealed class CharacterInventoryTests : GameTest
{
    /// <summary>
    /// Largest distance at which two positions count as the same, leaving room for float rounding
    /// only.
    /// </summary>
    private const float Close = 1e-4f;
    private readonly CarrierRig rig;

    public CharacterInventoryTests()
    {
        // One physics step per frame, so each frame is one step of the layout.
        Clock.FrameStep = Time.PhysicsStepLength;
        rig = new CarrierRig(new Vector3(0, 0, 0));
        Frame();
    }

    [Fact]
    public void A_flying_item_follows_the_moving_character_is_counted_only_when_it_lands_and_starts_the_carrying()
    {
        var item = ItemFixture.Spawned(ItemTypes.Flower, ItemColors.Red, new Vector3(3, 0, 2));
        rig.Stack.AddItem(item);

        Assert.Same(rig.Anchor, item.Transform.Parent);
        // Setting off already raises one update while the count is still 0; the landing raises the
        // second.
        Assert.Equal((0, 1), (rig.Stack.ItemsCount, rig.Updates));
        Frames(8);
        // Moved in mid-flight: the item has to land behind the new place, not where the character
        // stood when it set off.
        rig.Body.Position += new Vector3(0, 0, 2);
        Frames(5);
        // After 8 + 5 = 13 steps the item is still flying; 4 more, 17 in all, see it landed.
        Assert.Equal(0, rig.Stack.ItemsCount);
        Assert.False(rig.IsCarrying);

        Frames(4);
        Assert.Equal((1, 2), (rig.Stack.ItemsCount, rig.Updates));
        Assert.Null(item.Transform.Parent);
        Assert.True(rig.IsCarrying);
        Assert.NotEmpty(Haptics.Requests);
        // It landed where it flew, behind the moved character, and that is where the column then holds it.
        var behind = rig.Body.Position - rig.Body.Forward * 0.1f + new Vector3(0, CharacterModel.CarryAnchorPosition.Y, -item.ItemRadius);
        Assert.True(Vector3.Distance(behind, item.Transform.Position) < Close, $"{item.Transform.Position} vs {behind}");
        // Further layout steps must not shift the item; if the flight ended off its column place,
        // it would jump here.
        Frames(3);
        Assert.True(Vector3.Distance(behind, item.Transform.Position) < Close, $"{item.Transform.Position} vs {behind}");

        // The next one flies onto the top of the column and lands beyond it.
        var next = ItemFixture.Spawned(ItemTypes.Soap, ItemColors.Blue, new Vector3(-2, 0, 0));
        rig.Stack.AddItem(next);
        Assert.Same(item.Transform, next.Transform.Parent);
        Frames(20);
        Assert.Equal(2, rig.Stack.ItemsCount);
        Assert.True(next.Transform.Position.Z < item.Transform.Position.Z - 0.5f, "the second item trails beyond the first");
    }

    [Fact]
    public void Each_item_is_laid_out_its_radius_from_where_the_item_below_stood_one_step_before()
    {
        Fill(ItemTypes.Flower, ItemTypes.Water, ItemTypes.Soap);
        // Standing until the column is straight behind the character.
        Frames(60);
        // Copies of the places before the move, because both the snapshot and the expected layout
        // below are worked out from them.
        Vector3[] before = [rig.Position(0), rig.Position(1), rig.Position(2)];

        rig.Body.Position += new Vector3(0.3f, 0, 0);
        Frame();

        // ItemPositions holds where the items stood when the step began, not where it put them.
        Assert.Equal(before, rig.Stack.ItemPositions);
        // The bottom item has no item below it and follows the anchor's present position, so it
        // alone reacts to the move in this step.
        var bottom = rig.Anchor.Position - rig.Anchor.Forward * rig.Stack.Items[0].ItemRadius;
        Assert.True(Vector3.Distance(bottom, rig.Position(0)) < Close);
        for (var i = 1; i < 3; i++)
        {
            // Starts from the old place of the item below and goes one radius towards this item's
            // own old place. A move therefore climbs one item per step: the bottom feels it now,
            // the next item a step later.
            var lag = before[i - 1] - Vector3.Normalize(before[i - 1] - before[i]) * rig.Stack.Items[i].ItemRadius;
            Assert.True(Vector3.Distance(lag, rig.Position(i)) < Close, $"item {i}: {rig.Position(i)} vs {lag}");
        }
        // The column bends while the character moves: the top has not felt the move yet. Walking on, it
        // straightens out behind the character.
        Assert.True(Vector3.Distance(before[2], rig.Position(2)) < Close);
        for (var step = 0; step < 30; step++)
        {
            rig.Body.Position += new Vector3(0, 0, 0.1f);
            Frame();
        }
        // The 0.3 sideways shift has to fade to under 0.05 between bottom and top over 3 units of
        // walking.
        Assert.InRange(rig.Position(2).X - rig.Position(0).X, -0.05f, 0.05f);
        Assert.True(rig.Position(2).Z < rig.Position(0).Z - 1, "the column trails behind");
    }

    [Fact]
    public void The_column_bends_round_a_turn_and_straightens_behind_the_character_once_it_stops()
    {
        Fill(ItemTypes.Flower, ItemTypes.Water, ItemTypes.Soap, ItemTypes.Perfume);
        Walk(new Vector3(0, 0, 0.1f), 20);
        // Eight steps sideways are few enough for the top to be still on its way round the corner.
        Walk(new Vector3(0.1f, 0, 0), 8);
        var bend = rig.Position(0).X - rig.Position(3).X;
        Assert.True(bend > 0.3f, $"walking round the turn the top lags {bend} behind the bottom");

        Frames(100);
        var back = -rig.Anchor.Forward;
        var along = 0f;
        for (var i = 0; i < 4; i++)
        {
            // Each item adds its own radius to the distance from the anchor, so item 2 lies at the
            // sum of the first three radii.
            along += rig.Stack.Items[i].ItemRadius;
            var straight = rig.Anchor.Position + back * along;
            // Wider than Close, because the column nears the straight line step by step.
            Assert.True(Vector3.Distance(straight, rig.Position(i)) < 0.01f, $"item {i}: {rig.Position(i)} vs {straight}");
        }
    }

    [Fact]
    public void Two_items_flying_onto_the_same_top_at_once_each_get_their_own_place_in_the_column()
    {
        Fill(ItemTypes.Flower);
        // Both set off before a frame runs, so both aim at the same top item.
        rig.Stack.AddItem(ItemFixture.Spawned(ItemTypes.Soap, ItemColors.Red, new Vector3(2, 0, 1)));
        rig.Stack.AddItem(ItemFixture.Spawned(ItemTypes.Soap, ItemColors.Blue, new Vector3(-2, 0, 1)));
        Frames(120);

        Assert.Equal(3, rig.Stack.ItemsCount);
        // Neighbours must be the upper item's radius apart; two items sharing one place would give
        // a distance of 0.
        for (var i = 1; i < 3; i++)
            Assert.Equal(rig.Stack.Items[i].ItemRadius, Vector3.Distance(rig.Position(i - 1), rig.Position(i)), 2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_item_flying_onto_a_top_that_is_taken_away_still_lands_whole_in_the_column(bool trashed)
    {
        var top = Fill(ItemTypes.Flower);
        var flying = ItemFixture.Spawned(ItemTypes.Soap, ItemColors.Red, new Vector3(2, 0, 1));
        // Lets the grow-in play out, since Spawned leaves it running and the size read next has to
        // be the final one.
        Frames(15);
        var size = flying.Transform.LocalScale;
        rig.Stack.AddItem(flying);
        Frames(5);

        // Taken by a machine (or thrown away), the old top is carried off and shrunk to nothing.
        Assert.Same(top, trashed ? rig.Stack.PopItemOutOfStack() : rig.Stack.GetItemOfType(ItemTypes.Flower));
        top.Transform.Position = new Vector3(10, 0, 10);
        // A child inherits its parent's scale and position, so a flying item still hanging on the
        // old top would vanish and be dragged away with it.
        top.Transform.LocalScale = Vector3.Zero;
        Frames(40);

        Assert.Equal([flying], rig.Stack.Items);
        Assert.Equal(size, flying.Transform.LocalScale);
        // The old top is gone, so the item has to end up in the bottom place, not one above it.
        var bottom = rig.Anchor.Position - rig.Anchor.Forward * flying.ItemRadius;
        Assert.True(Vector3.Distance(bottom, flying.Transform.Position) < Close, $"{flying.Transform.Position} vs {bottom}");
        Assert.True(rig.IsCarrying);
    }

    [Fact]
    public void Taking_the_lowest_of_a_kind_closes_the_gap_on_the_next_step()
    {
        // The tuple is evaluated from left to right, so Fill has landed all three items before
        // Items[1] and Items[2] are read.
        var (water, flower, secondWater) = (Fill(ItemTypes.Water, ItemTypes.Flower, ItemTypes.Water), rig.Stack.Items[1], rig.Stack.Items[2]);
        Frames(60);
        var updates = rig.Updates;

        Assert.Same(water, rig.Stack.GetItemOfType(ItemTypes.Water));
        Assert.Equal(updates + 1, rig.Updates);
        Assert.Equal([flower, secondWater], rig.Stack.Items);
        // The snapshot entry goes together with the item, which keeps index i of both lists on the
        // same item. Left out of step, the next layout would start items from a neighbour's place.
        Assert.Equal(2, rig.Stack.ItemPositions.Count);
        Assert.True(Vector3.Distance(flower.Transform.Position, rig.Stack.ItemPositions[0]) < Close);
        Assert.True(Vector3.Distance(secondWater.Transform.Position, rig.Stack.ItemPositions[1]) < Close);

        var flowerWas = flower.Transform.Position;
        Frame();
        var bottom = rig.Anchor.Position - rig.Anchor.Forward * flower.ItemRadius;
        Assert.True(Vector3.Distance(bottom, flower.Transform.Position) < Close);
        // Measured from where the flower stood before the frame, because the layout places an item
        // by the earlier position of the one below.
        Assert.Equal(secondWater.ItemRadius, Vector3.Distance(flowerWas, secondWater.Transform.Position), 3);
    }

    [Fact]
    public void Asking_for_a_kind_the_stack_lacks_gives_none_and_changes_nothing()
    {
        Fill(ItemTypes.Flower);
        var updates = rig.Updates;
        // A miss returns null and raises no update, so listeners hear only of real changes.
        Assert.Null(rig.Stack.GetItemOfType(ItemTypes.Perfume));
        Assert.Equal((1, updates), (rig.Stack.ItemsCount, rig.Updates));
    }

    [Fact]
    public void Emptied_and_refilled_the_column_trails_on_the_same_side()
    {
        var first = Fill(ItemTypes.Flower);
        Frames(3);
        var firstPlace = first.Transform.Position;
        // The anchor's local rotation at rest is itself a half turn about Y.
        var anchorAtRest = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

        rig.Stack.GetItemOfType(ItemTypes.Flower);
        Assert.False(rig.IsCarrying);
        Assert.True(Rotations.Angle(anchorAtRest, rig.Anchor.LocalRotation) < 0.1f);

        var second = Fill(ItemTypes.Flower);
        Frames(3);
        // If the turn made at the first landing were not undone, the second filling would trail on
        // the opposite side.
        Assert.True(Vector3.Distance(firstPlace, second.Transform.Position) < Close, $"{second.Transform.Position} vs {firstPlace}");
    }

    // Items set off at once onto an empty stack: the anchor holds still while they fly (a flying item hangs on it),
    // turns half round as the first lands, once, and back when the stack empties.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_anchor_turns_half_round_once_per_filling_as_the_first_item_lands_and_back_when_the_stack_empties(int count)
    {
        var rest = rig.Anchor.Rotation;
        var items = Enumerable.Range(0, count).Select(_ => ItemFixture.Spawned(ItemTypes.Flower, ItemColors.Red, new Vector3(2, 0, 2))).ToArray();
        foreach (var item in items) rig.Stack.AddItem(item);
        var flying = items[0].Transform.Position;

        Frame();
        Assert.True(Rotations.Angle(rest, rig.Anchor.Rotation) < 0.1f, "turned while the items fly");
        // A half turn of the anchor would swing its hanging child across the character; a move
        // under 0.5 in one frame rules that out.
        Assert.True(Vector3.Distance(flying, items[0].Transform.Position) < 0.5f, $"the item jumped from {flying} to {items[0].Transform.Position}");
        Frames(30);
        Assert.Equal(count, rig.Stack.ItemsCount);
        // With two items, a turn at each landing would add up to a full circle and read as 0, so
        // 180 shows that it happened once.
        Assert.Equal(180, Rotations.Angle(rest, rig.Anchor.Rotation), 0.1f);

        foreach (var _ in items) rig.Stack.GetItemOfType(ItemTypes.Flower);
        Assert.True(Rotations.Angle(rest, rig.Anchor.Rotation) < 0.1f, "not turned back once empty");
    }

    [Fact]
    public void An_item_landing_on_a_stack_that_filled_up_in_flight_is_left_where_it_landed()
    {
        rig.Stack.SetCapacity(1);
        var first = ItemFixture.Spawned(ItemTypes.Flower, ItemColors.Red, new Vector3(2, 0, 0));
        var late = ItemFixture.Spawned(ItemTypes.Soap, ItemColors.Red, new Vector3(-2, 0, 0));
        rig.Stack.AddItem(first);
        // Accepted although the capacity is 1, because flying items do not count yet; the limit is
        // checked again on landing.
        rig.Stack.AddItem(late);
        Frames(20);

        Assert.Equal([first], rig.Stack.Items);
        Assert.Null(late.Transform.Parent);
        var lay = late.Transform.Position;
        Frames(5);
        // The late item belongs to no parent and no column, so nothing moves it any more.
        Assert.Equal(lay, late.Transform.Position);
    }

    [Fact]
    public void A_lowered_capacity_keeps_the_extra_items_and_takes_no_more_until_the_count_falls_below_it()
    {
        Fill(ItemTypes.Flower, ItemTypes.Soap, ItemTypes.Water);
        var updates = rig.Updates;
        // Lowering the limit drops nothing, but raises one update even though the count stays at
        // 3.
        rig.Stack.SetCapacity(2);
        Assert.Equal((3, 2, updates + 1), (rig.Stack.ItemsCount, rig.Stack.Capacity, rig.Updates));

        rig.Stack.AddItem(ItemFixture.Spawned(ItemTypes.Perfume, ItemColors.Red));
        Frames(20);
        Assert.Equal(3, rig.Stack.ItemsCount);

        rig.Stack.GetItemOfType(ItemTypes.Soap);
        rig.Stack.GetItemOfType(ItemTypes.Water);
        // After two removals one item is left, below the limit of 2, so this one is taken.
        Fill(ItemTypes.Perfume);
        Assert.Equal(2, rig.Stack.ItemsCount);
    }

    [Fact]
    public void Clear_deactivates_the_items_silently_and_the_empty_stack_lays_nothing_out()
    {
        var items = new[] { Fill(ItemTypes.Flower), Fill(ItemTypes.Soap) };
        Frames(2);
        // Copied, since comparing the live list with itself after Clear would prove nothing.
        var positions = rig.Stack.ItemPositions.ToArray();
        var updates = rig.Updates;

        rig.Stack.Clear();
        // Moving the character would show up in ItemPositions if the layout still ran; the old
        // entries have to remain as they were.
        rig.Body.Position += new Vector3(1, 0, 0);
        Frames(5);

        Assert.Equal(0, rig.Stack.ItemsCount);
        Assert.All(items, i => Assert.False(i.SceneObject.ActiveSelf));
        Assert.Equal(updates, rig.Updates);
        Assert.True(rig.IsCarrying, "nobody is told, so the carrying flag stays");
        Assert.Equal(positions, rig.Stack.ItemPositions);
    }

    [Fact]
    public void The_first_full_notice_is_silent_and_every_later_one_asks_for_a_vibration()
    {
        rig.Stack.NotifyThatMaxIsReached();
        Assert.Empty(Haptics.Requests);
        rig.Stack.NotifyThatMaxIsReached();
        Assert.Single(Haptics.Requests);
        rig.Stack.NotifyThatMaxIsReached();
        // The third notice follows at once and is held back; after 1.05 s the next one vibrates
        // again.
        Assert.Single(Haptics.Requests);
        RunFor(1.05);
        rig.Stack.NotifyThatMaxIsReached();
        Assert.Equal(2, Haptics.Requests.Count);
    }

    private void Walk(Vector3 step, int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            rig.Body.Position += step;
            Frame();
        }
    }

    /// <summary>Adds items of the kinds one by one, each landing before the next flies; returns the first.</summary>
    private ItemToCarry Fill(params ItemTypes[] kinds)
    {
        // Needs at least one kind: with none, the method would return null despite its return
        // type.
        ItemToCarry? first = null;
        foreach (var kind in kinds)
        {
            var item = ItemFixture.Spawned(kind, ItemColors.Purple, rig.Body.Position + new Vector3(1.5f, 0, 1.5f));
            first ??= item;
            rig.Stack.AddItem(item);
            // Seventeen steps are enough for a flight to land, so each item aims at a settled top.
            Frames(17);
        }
        return first!;
    }
}
