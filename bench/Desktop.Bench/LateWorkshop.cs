using System.Numerics;
using SoapWorkshop.Engine;
using SoapWorkshop.Game;

namespace SoapWorkshop.Desktop.Bench;

/// <summary>
/// Brings a freshly opened workshop to its late game as a player would have it: every pad bought but the back
/// door (which ends the level), the cash pile full, and a full column on the player and on each helper. The
/// buyers queue, the helpers walk and the machines work by themselves.
/// </summary>
internal static class LateWorkshop
{
    /// <summary>Buys the zones, each pad as the one before brings it in, and pays a full pile of bills; the helpers appear with their zone.</summary>
    public static void BuyZones()
    {
        // Long past the first touch: the hint to drag is gone.
        PlayerInput.OnFirstTouch.Invoke();
        CashManager.Instance.AddCash(5000);
        var pads = new List<UnlockNewZonePoint>();
        for (var opened = true; opened;)
        {
            opened = false;
            pads.Clear();
            SceneManager.FindAll(pads);
            foreach (var pad in pads.Where(p => !p.IsOpen && p.SceneObject.Name != "Pad" + WorkshopPads.BackDoor))
            {
                for (var tick = 0; !pad.IsOpen && tick < 1000; tick++) pad.Pay();
                opened |= pad.IsOpen;
            }
        }
        // Near the front, so the view takes in the pile and the queue outside the serving window, off the counter's zone.
        GameManager.Instance.PlayerController!.Transform.Position = new Vector3(-1, 0, -6.5f);
        var stack = SceneManager.FindFirst<CashStack>()!;
        stack.AddCash(CashStack.positionsCount, stack.Transform.Position + new Vector3(0, 3, 0));
    }

    /// <summary>Fills every carried column: what the counter sells, in every colour, for the player; the kind each helper fetches for the helpers.</summary>
    public static void FillColumns()
    {
        var sold = SceneManager.FindFirst<SellingPoint>()!.Request;
        var columns = new List<CharacterInventory>();
        SceneManager.FindAll(columns);
        foreach (var column in columns)
        {
            var kind = column is PlayerInventory ? sold : column.SceneObject.Name == "WaterHelper" ? ItemTypes.Water : ItemTypes.Flower;
            // An item counts once it has flown onto the column.
            for (var i = column.ItemsCount; i < column.Capacity; i++)
                column.AddItem(ItemTemplates.Of(kind).Copy().GetComponent<ItemToCarry>()!);
        }
    }
}
