using System.Globalization;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// Keeps the inventory list in step with a stack: at each change of the stack it counts the items by kind and
/// hands the list the difference from what its rows show. Counting pick-up and put-down events instead would
/// drift (put-downs without an item, clearing without events, an item that lands on a stack filled meanwhile).
/// </summary>
public sealed class InventoryUIFeed : Behaviour
{
    private static readonly int KindCount = Enum.GetValues<ItemTypes>().Length;

    /// <summary>Level data: the player's stack.</summary>
    public Inventory inventory = null!;
    /// <summary>Level data.</summary>
    public InventoryUI inventoryUI = null!;
    private readonly int[] counts = new int[KindCount];
    private Action refresh = null!;

    protected override void AtCreation()
    {
        refresh = Refresh;
        inventory.InventoryUpdated.AddListener(refresh);
    }

    protected override void WhenDestroyed() => inventory.InventoryUpdated.RemoveListener(refresh);

    public void Refresh()
    {
        Array.Clear(counts);
        var items = inventory.Items;
        for (var i = 0; i < items.Count; i++) counts[(int)items[i].itemType]++;
        var rows = inventoryUI.inventoryIconTexts;
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            var shown = row.transform.SceneObject.ActiveSelf ? int.Parse(row.text.Text, NumberStyles.Integer, CultureInfo.InvariantCulture) : 0;
            var delta = counts[(int)row.ItemType] - shown;
            if (delta != 0) inventoryUI.SetItemCount(row.ItemType, delta);
        }
    }
}
