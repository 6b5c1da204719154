/*
 * Covers the HUD's inventory list from two sides. InventoryUITests calls SetItemCount directly on
 * a list with chosen row kinds and checks visibility, position, text and background height.
 * InventoryUIFeedTests leaves the list alone and changes the Inventory stack it follows, checking
 * that the rows match the stack's contents. In both, rows are laid out from the top, 100 units
 * apart, and the background is 100 units high per shown row.
 */
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.presentation;

public class InventoryUITests : GameTest
{
    private readonly InventoryUI inventory;

    public InventoryUITests()
    {
        // Perfume is left out of the row kinds on purpose; the last test uses it as a kind without
        // a row.
        inventory = new HudFixture(new() { RowKinds = [ItemTypes.Flower, ItemTypes.Soap, ItemTypes.Water] }).Inventory;
        Frame();
    }

    private InventoryIconText Row(ItemTypes kind) => InventoryUI.GetInventoryIconText(kind, inventory.inventoryIconTexts);

    /// <summary>
    /// Reads a row even while it is hidden, so tests can see what text and position it kept.
    /// </summary>
    private (bool Shown, float Y, string Count) State(ItemTypes kind)
    {
        var row = Row(kind);
        return (row.transform.SceneObject.ActiveSelf, row.transform.Transform.LocalPosition.Y, row.text.Text);
    }

    private float Height => inventory.background.SizeDelta.Y;

    [Fact]
    public void A_row_appears_with_its_count_and_goes_when_it_empties()
    {
        // The number passed is a change, not a total: 2 and then -1 leave a count of 1.
        inventory.SetItemCount(ItemTypes.Water, 2);
        Assert.Equal((true, -100f, "2"), State(ItemTypes.Water));
        Assert.Equal(100, Height);

        inventory.SetItemCount(ItemTypes.Water, -1);
        Assert.Equal((true, -100f, "1"), State(ItemTypes.Water));
        // Taking 2 from 1 goes below zero and hides the row. Its text is not rewritten, so the
        // hidden row still reads "1".
        inventory.SetItemCount(ItemTypes.Water, -2);
        Assert.Equal((false, -100f, "1"), State(ItemTypes.Water));
        Assert.Equal(0, Height);

        // Taking from a row already hidden must not lower the number of active icons below 0.
        inventory.SetItemCount(ItemTypes.Water, -1);
        Assert.False(State(ItemTypes.Water).Shown);
        Assert.Equal(0, inventory.ActiveIcons);

        // A change of 0 still shows a hidden row, with the text "0", and repeating it does not
        // hide the row again.
        inventory.SetItemCount(ItemTypes.Soap, 0);
        Assert.Equal((true, -100f, "0"), State(ItemTypes.Soap));
        inventory.SetItemCount(ItemTypes.Soap, 0);
        Assert.True(State(ItemTypes.Soap).Shown);
    }

    [Fact]
    public void Rows_below_a_row_that_goes_close_the_gap_and_the_next_takes_the_slot_after_the_last()
    {
        inventory.SetItemCount(ItemTypes.Flower, 1);
        inventory.SetItemCount(ItemTypes.Soap, 3);
        Assert.Equal(-200, State(ItemTypes.Soap).Y);

        // The flower row reaches exactly 0 and goes, so soap moves up from -200 to -100 with its
        // count untouched.
        inventory.SetItemCount(ItemTypes.Flower, -1);
        Assert.Equal((true, -100f, "3"), State(ItemTypes.Soap));
        Assert.Equal(100, Height);

        // Water takes the second slot in order of appearance, although it is third in the list of
        // row kinds.
        inventory.SetItemCount(ItemTypes.Water, 1);
        Assert.Equal(-200, State(ItemTypes.Water).Y);
        Assert.Equal(200, Height);
    }

    /// <summary>
    /// The lookup falls back to the first entry when no row has the kind, so perfume is counted on
    /// the flower row.
    /// </summary>
    [Fact]
    public void A_kind_without_a_row_changes_the_first_row()
    {
        inventory.SetItemCount(ItemTypes.Perfume, 4);
        Assert.Equal((true, -100f, "4"), State(ItemTypes.Flower));
        Assert.Same(inventory.inventoryIconTexts[0], Row(ItemTypes.Perfume));
    }
}

public class InventoryUIFeedTests : GameTest
{
    private readonly HudFixture hud;

    public InventoryUIFeedTests()
    {
        hud = new HudFixture();
        // A small capacity lets the last step overfill the stack with few items.
        hud.Stack.SetCapacity(4);
        Frame();
    }

    private static ItemToCarry Item(ItemTypes kind) => ItemTemplates.Of(kind).Copy().GetComponent<ItemToCarry>()!;

    private (bool Shown, float Y, string Count) Row(ItemTypes kind)
    {
        var row = InventoryUI.GetInventoryIconText(kind, hud.Inventory.inventoryIconTexts);
        return (row.transform.SceneObject.ActiveSelf, row.transform.Transform.LocalPosition.Y, row.text.Text);
    }

    [Fact]
    public void The_rows_follow_the_stack_s_counts_also_through_a_silent_clear_and_a_full_stack()
    {
        hud.Stack.AddItem(Item(ItemTypes.Flower));
        hud.Stack.AddItem(Item(ItemTypes.Soap));
        hud.Stack.AddItem(Item(ItemTypes.Flower));
        Assert.Equal((true, -100f, "2"), Row(ItemTypes.Flower));
        Assert.Equal((true, -200f, "1"), Row(ItemTypes.Soap));

        // The stack holds flower, soap, flower; two pops from the top remove a flower and the
        // soap.
        hud.Stack.PopItemOutOfStack();
        hud.Stack.PopItemOutOfStack();
        Assert.Equal((true, -100f, "1"), Row(ItemTypes.Flower));
        Assert.False(Row(ItemTypes.Soap).Shown);

        // Clearing fires nothing; the next change recounts from the stack itself.
        hud.Stack.Clear();
        hud.Stack.AddItem(Item(ItemTypes.Water));
        Assert.False(Row(ItemTypes.Flower).Shown);
        Assert.Equal((true, -100f, "1"), Row(ItemTypes.Water));

        // One water is in already, so three of these five fit and the remaining two are turned
        // away at the capacity of 4.
        for (var i = 0; i < 5; i++) hud.Stack.AddItem(Item(ItemTypes.Water));
        Assert.Equal("4", Row(ItemTypes.Water).Count);
        Assert.Equal(100, hud.Inventory.background.SizeDelta.Y);
    }
}
