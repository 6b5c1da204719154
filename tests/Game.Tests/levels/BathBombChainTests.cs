/*
 * Plays a complete production run through the real level plan: flower to grinder, salt to mill,
 * both into the bowl, and the bomb to the counter. Each Fetch or Put depends on the output of the
 * one before, so the order cannot be changed freely, and the Until calls wait for machines and
 * flights in between.
 */
namespace SoapWorkshop.Game.Tests.Levels;

/// <summary>The whole bath-bomb chain played in the real bath-bomb workshop by a scripted finger, from an empty stack to a sale.</summary>
public sealed class BathBombChainTests : WorkshopTest
{
    [Fact]
    public void A_flower_ground_and_salt_milled_mixed_in_the_bowl_sell_as_a_bath_bomb_of_the_flower_s_colour_at_full_price()
    {
        Open(BathBombWorkshopLevel.Plan.Build, new SaveData { isTutorialCompleted = true, hadTutorialForTrashCan = true }, BathBombWorkshopLevel.Name);
        var counter = Find<SellingPoint>();
        var boxes = new[] { Source("flowerPickUp"), Source("secondFlowerPickUp") };
        // A bomb takes its flower's colour, so full pay needs a stocked box that matches the
        // request.
        Until(() => boxes.Any(b => b.ItemsCount > 0 && b.ItemColor == counter.RequestColor));
        var wanted = counter.RequestColor;
        Assert.Equal(ItemTypes.BathBomb, counter.Request);

        Fetch(boxes.First(b => b.ItemsCount > 0 && b.ItemColor == wanted));
        Put(Station<ItemTransformer>("flowerGrinder"), ItemTypes.Flower);
        Fetch(Source("grindedFlowerPickUp"));
        Fetch(Source("saltPickUp"));
        Until(() => Stack.ItemsCount == 2);
        // Bottom to top; the mill must then take the salt and leave the ground flower for the
        // bowl.
        Assert.Equal([ItemTypes.GrindedFlower, ItemTypes.Salt], Stack.Items.Select(i => i.itemType));

        Put(Station<ItemTransformer>("saltMill"), ItemTypes.Salt);
        var fineSalt = Source("fineSaltPickUp");
        Until(() => fineSalt.ItemsCount == 1, 15);
        Fetch(fineSalt);
        Until(() => Stack.ItemsCount == 2);

        Put(Station<TwoIngredientTransformer>("mixingBowl"), ItemTypes.FineSalt, ItemTypes.GrindedFlower);
        var bombs = Source("bathBombPickUp");
        Until(() => bombs.ItemsCount == 1, 15);
        Fetch(bombs);
        Until(() => Stack.ItemsCount == 1);
        var bomb = Assert.Single(Stack.Items);
        Assert.Equal((ItemTypes.BathBomb, wanted), (bomb.itemType, bomb.ItemColor));

        var sold = 0;
        // A named function, so that the same listener can be removed from the static event
        // afterwards.
        void Count() => sold++;
        SellingPoint.OnItemSold.AddListener(Count);
        StandIn(counter.InteractZone);
        Until(() => sold == 1);
        SellingPoint.OnItemSold.RemoveListener(Count);
        Assert.Equal(0, Stack.ItemsCount);
        // Counts occupied places in the cash stack, so the bills must really lie there, not merely
        // be owed.
        Until(() => Enumerable.Range(0, CashStack.positionsCount).Count(i => !counter.cashStack.IsFree(i)) == BathBombWorkshopLevel.Plan.Pay, 3);
    }
}
