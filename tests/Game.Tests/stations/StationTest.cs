using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.Stations;

/// <summary>
/// A fixture for the workstations: one physics step per frame, the workshop's player (with its stack) parked
/// out of the way, and words for standing it in a zone, handing it items and waiting.
/// </summary>
public abstract class StationTest : GameTest
{
    protected static readonly Vector3 Away = new(-8, 0, -8);

    protected StationTest()
    {
        Clock.FrameStep = 0.02;
        Player = PlayerBuilder.Build(WorkshopPresets.Player, Away);
        Stack = PlayerInventory.Instance!;
        // Past the start-up time, so every zone's first cooldown has run out.
        Frames(25);
    }

    protected PlayerController Player { get; }

    protected PlayerInventory Stack { get; }

    /// <summary>Puts the standing player in the middle of <paramref name="zone"/>.</summary>
    protected void StandIn(InteractZone zone) => Player.Transform.Position = zone.Transform.Position;

    protected void StepAway() => Player.Transform.Position = Away;

    /// <summary>Flies a new item of the kind and colour onto the player's stack and waits until it has landed.</summary>
    protected ItemToCarry Carry(ItemTypes kind, ItemColors color = ItemColors.Red)
    {
        var count = Stack.ItemsCount;
        var item = NewItem(kind, color);
        Stack.AddItem(item);
        Until(() => Stack.ItemsCount == count + 1);
        return item;
    }

    protected static ItemToCarry NewItem(ItemTypes kind, ItemColors color)
    {
        var item = ItemTemplates.Of(kind).Copy(new Vector3(0, 1, -8), Quaternion.Identity).GetComponent<ItemToCarry>()!;
        item.itemColor = color;
        return item;
    }

    protected static List<ItemTypes> Kinds(Inventory stack) => [.. stack.Items.Select(i => i.itemType)];

    /// <summary>Runs frames until <paramref name="done"/> holds, failing after <paramref name="seconds"/> of game time.</summary>
    protected static void Until(Func<bool> done, double seconds = 10)
    {
        var end = Time.GameTime + seconds;
        while (!done())
        {
            Assert.True(Time.GameTime < end, "timed out waiting");
            Frame();
        }
    }

    protected static PickUpItemsPoint Source(ItemSourceBuilder.Data data, Vector3 at) => ItemSourceBuilder.Build(data, at);

    /// <summary>A tray that only a machine or <see cref="PickUpItemsPoint.SpawnItem"/> fills.</summary>
    protected static ItemSourceBuilder.Data Tray(Template item, int capacity = 2, int slots = 2) =>
        StationPresets.GrindedFlowerTray with { Item = item, Capacity = capacity, Slots = slots };
}
