using SoapWorkshop.Engine;
using SoapWorkshop.Game.Tests.Levels;
using static SoapWorkshop.Game.WorkshopLayout;

namespace SoapWorkshop.Game.Tests.Autoplay;

/// <summary>The bot in a level it has never seen, whose chain it can only learn from the stations in the scene.</summary>
public sealed class BotChainTests : WorkshopTest
{
    // Two flower boxes, a grinder and its tray, and a counter whose buyers want the grinded flower itself.
    private static void GrindedFlowerShop(Scene scene)
    {
        var (_, _, _, _) = WorkshopOpening.Build(HallLook.Soap, ItemTypes.GrindedFlower, WorkshopMusic.Soap);
        var boxA = ItemSourceBuilder.Build(StationPresets.FlowerBox, FlowerBox1, "boxA");
        var boxB = ItemSourceBuilder.Build(StationPresets.FlowerBox, FlowerBox2, "boxB");
        var heap = ItemSourceBuilder.Build(StationPresets.GrindedFlowerTray, GrindedFlowerTray1, "heap");
        MachineBuilder.Build(StationPresets.Grinder, WorkshopLayout.FlowerGrinder, heap, "mill");
        var counter = CounterBuilder.Build(EconomyPresets.Counter, Counter, BuyerQueue, WorkshopLayout.CashStack);
        TrashBinBuilder.Build(StationPresets.TrashBin, TrashBin);
        RequestManagerBuilder.Build(new() { Request = ItemTypes.GrindedFlower }, counter, boxA, boxB);
        WorkshopFloorBuilder.Build(scene);
    }

    [Fact]
    public void The_bot_reads_a_one_machine_chain_off_the_stations_and_sells_its_product_in_the_right_colour()
    {
        Open(GrindedFlowerShop, new SaveData { isTutorialCompleted = true, hadTutorialForTrashCan = true }, "GrindedFlowerShop");
        var bot = new AutoplayBot();
        TouchInput.Source = bot;
        var sales = 0;
        void Sold() => sales++;
        SellingPoint.OnItemSold.AddListener(Sold);

        Until(() => sales >= 3, 240);
        SellingPoint.OnItemSold.RemoveListener(Sold);
        Assert.Equal(0, bot.StuckWarnings);
        // Bills in hand and bills still lying: three sales of the right colour pay the full price each.
        var counter = Find<SellingPoint>();
        int Lying() => Enumerable.Range(0, CashStack.positionsCount).Count(i => !counter.cashStack.IsFree(i));
        Until(() => CashManager.Instance.Cash + Lying() >= 3 * counter.addCash, 3);
    }
}
