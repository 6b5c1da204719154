/*
 * Plays one candle order from start to finish in a scene built from the candle workshop's plan.
 * The colour the counter asks for is fixed first; a flower of that colour is then ground, melted
 * with wax, set in the rack and carried to the counter. Each step needs what the step before made,
 * and the item's type and colour are checked along the way, so a break shows up near the machine
 * that caused it.
 */
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.Levels;

/// <summary>The whole candle chain played in the real candle workshop by a scripted finger, from an empty stack to a sale.</summary>
public sealed class CandleChainTests : WorkshopTest
{
    [Fact]
    public void A_flower_ground_melted_into_wax_and_set_in_the_rack_sells_as_a_candle_of_its_colour()
    {
        Open(CandleWorkshopLevel.Plan.Build, new SaveData { isTutorialCompleted = true, hadTutorialForTrashCan = true }, CandleWorkshopLevel.Name);
        var counter = Find<SellingPoint>();
        var boxes = new[] { Source("flowerPickUp"), Source("secondFlowerPickUp") };
        // Neither box need hold the requested colour at first, so the test waits until one does
        // and only then fixes the colour to follow.
        Until(() => boxes.Any(b => b.ItemsCount > 0 && b.ItemColor == counter.RequestColor));
        var wanted = counter.RequestColor;
        Assert.Equal(ItemTypes.Candle, counter.Request);
        Assert.Equal(0, Stack.ItemsCount);

        Fetch(boxes.First(b => b.ItemsCount > 0 && b.ItemColor == wanted));
        Put(Station<ItemTransformer>("flowerGrinder"), ItemTypes.Flower);
        Fetch(Source("grindedFlowerPickUp"));
        Fetch(Source("waxPickUp"));
        Until(() => Stack.ItemsCount == 2);
        Assert.Equal([ItemTypes.GrindedFlower, ItemTypes.Wax], Stack.Items.Select(i => i.itemType));
        // The ground flower was fetched before the wax, so it lies at index 0.
        Assert.Equal(wanted, Stack.Items[0].ItemColor);

        var pot = Station<TwoIngredientTransformer>("meltingPot");
        Put(pot, ItemTypes.Wax, ItemTypes.GrindedFlower);
        var jug = Source("scentedWaxPickUp");
        Until(() => jug.ItemsCount == 1, 15);
        Assert.Equal((ItemTypes.ScentedWax, wanted), (jug.inventory.Items[0].itemType, jug.inventory.Items[0].ItemColor));
        Fetch(jug);

        Put(Station<ItemTransformer>("candleRack"), ItemTypes.ScentedWax);
        var candles = Source("candlePickUp");
        Until(() => candles.ItemsCount == 1, 15);
        Fetch(candles);
        Until(() => Stack.ItemsCount == 1);
        var candle = Assert.Single(Stack.Items);
        Assert.Equal((ItemTypes.Candle, wanted), (candle.itemType, candle.ItemColor));

        var sold = 0;
        // The event belongs to the type and not to this counter, so the listener is taken off
        // again below; a named function gives both calls the same method.
        void Count() => sold++;
        SellingPoint.OnItemSold.AddListener(Count);
        StandIn(counter.InteractZone);
        Until(() => sold == 1);
        SellingPoint.OnItemSold.RemoveListener(Count);
        Assert.Equal(0, Stack.ItemsCount);
        // The right colour pays the counter's full price in bills: lying in the pile, or, within its reach of the
        // counter, collected.
        Until(() => Enumerable.Range(0, CashStack.positionsCount).Count(i => !counter.cashStack.IsFree(i)) + CashManager.Instance.Cash == counter.addCash, 4);
    }
}
