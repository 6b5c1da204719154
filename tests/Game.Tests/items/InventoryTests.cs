/*
 * Runs a plain inventory through adding, peeking and popping, counting its update events along the
 * way.
 */
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.Items;

public sealed class InventoryTests : GameTest
{
    [Fact]
    public void A_plain_stack_takes_items_on_top_up_to_its_capacity_and_gives_the_top_back()
    {
        var stack = Add<Inventory>("Tray");
        var updates = 0;
        stack.InventoryUpdated.AddListener(() => updates++);
        var items = new[] { ItemTypes.Flower, ItemTypes.Soap, ItemTypes.Water, ItemTypes.Perfume }.Select(k => ItemFixture.Copy(k)).ToArray();
        var where = items[0].Transform.Position;

        // Four items are offered to a stack of three: the fourth is left out and raises no update.
        foreach (var item in items) stack.AddItem(item);

        Assert.Equal(3, stack.Capacity);
        Assert.Equal(items[..3], stack.Items);
        Assert.Equal(3, updates);
        Assert.Equal(where, items[0].Transform.Position);
        Assert.Same(items[2], stack.PeekInItemsStack());
        Assert.Equal(3, updates);
        Assert.Same(items[2], stack.PopItemOutOfStack());
        // Three adds and one pop make four updates; the peek in between adds none and removes
        // nothing.
        Assert.Equal((2, 4), (stack.ItemsCount, updates));
    }
}
