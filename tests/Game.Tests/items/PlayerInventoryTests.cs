/*
 * Follows the player's carried stack through its static events and its full sign. The constructor
 * builds a player, takes the stack from PlayerInventory.Instance and logs events into heard for
 * the tests to compare.
 */
using System.Numerics;
using SoapWorkshop.Engine;
using SoapWorkshop.Game.Tests.Player;

namespace SoapWorkshop.Game.Tests.Items;

public sealed class PlayerInventoryTests : GameTest
{
    private readonly PlayerInventory stack;
    /// <summary>
    /// The count is taken while the event runs, which shows whether it is raised before or after
    /// the stack changes.
    /// </summary>
    private readonly List<(string Event, ItemToCarry? Item, int Count)> heard = [];

    public PlayerInventoryTests()
    {
        PlayerBuilder.Build(PlayerRig.Data, Vector3.Zero);
        // The builder has to run first, since making a player is what sets Instance.
        stack = PlayerInventory.Instance!;
        PlayerInventory.OnItemPickUp.AddListener(i => heard.Add(("up", i, stack.ItemsCount)));
        PlayerInventory.OnItemPutDown.AddListener(i => heard.Add(("down", i, stack.ItemsCount)));
        Frame();
    }

    [Fact]
    public void The_class_wide_stack_is_the_last_made_player_s_and_holds_four_items()
    {
        Assert.Equal(4, stack.Capacity);
        var next = PlayerBuilder.Build(PlayerRig.Data, Vector3.One).GetComponent<PlayerInventory>();
        Assert.Same(next, PlayerInventory.Instance);
    }

    [Fact]
    public void A_pick_up_is_announced_as_the_flight_starts_and_every_put_down_with_what_was_taken_or_none()
    {
        var flower = ItemFixture.Spawned(ItemTypes.Flower, ItemColors.Red, new Vector3(2, 0, 0));
        stack.AddItem(flower);
        // The count is still 0: the item joins the stack only when its flight ends, which the wait
        // below allows for.
        Assert.Equal([("up", flower, 0)], heard);
        RunFor(0.4);

        var updates = 0;
        stack.InventoryUpdated.AddListener(() => updates++);
        Assert.Null(stack.GetItemOfType(ItemTypes.Soap));
        Assert.Same(flower, stack.GetItemOfType(ItemTypes.Flower));

        // The failed request for soap is announced too, with null and the count unchanged at 1,
        // but it raises no InventoryUpdated.
        Assert.Equal([("up", flower, 0), ("down", null, 1), ("down", flower, 0)], heard);
        Assert.Equal(1, updates);
    }

    [Fact]
    public void The_full_sign_shows_at_a_full_notice_and_goes_once_there_is_room_again()
    {
        var sign = stack.maxIndicator!;
        Assert.False(sign.ActiveSelf);
        for (var i = 0; i < stack.Capacity; i++)
        {
            stack.AddItem(ItemFixture.Spawned(ItemTypes.Soap, ItemColors.White, new Vector3(1, 0, 1)));
            // Lets each item land before the next is added, so the stack is really full after the
            // loop.
            RunFor(0.4);
        }

        stack.NotifyThatMaxIsReached();
        Assert.True(sign.ActiveSelf);
        RunFor(0.5);
        Assert.True(sign.ActiveSelf);

        stack.GetItemOfType(ItemTypes.Soap);
        // No frame runs after the item is taken, so the sign must be hidden by the removal itself.
        Assert.False(sign.ActiveSelf);
    }
}
