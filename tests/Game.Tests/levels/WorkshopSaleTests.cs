/*
 * Follows one soap from the player's stack over the counter to bills on the floor and cash in the
 * save, and checks the buyers' queue and the counter of each workshop. The constructor opens the
 * first workshop directly, without the loader, before each test. Steps that take time are awaited
 * by condition, since a sale, its bills and their pick-up follow one another over many frames.
 */
using System.Numerics;
using SoapWorkshop.Engine;
using static SoapWorkshop.Game.Tests.Levels.FingerWalk;

namespace SoapWorkshop.Game.Tests.Levels;

/// <summary>A sale in the real soap workshop, walked by a scripted finger: the counter, the bills, the sweep.</summary>
public sealed class WorkshopSaleTests : GameTest
{
    public WorkshopSaleTests()
    {
        // Set before the scene loads, so that the 30 settling frames make 0.6 s.
        Clock.FrameStep = 0.02;
        SceneManager.SetBuildList(BuildList.Scenes());
        SceneManager.Load(BuildList.Workshop);
        Frames(30);
    }

    /// <summary>
    /// Searches root objects only, and fails unless exactly one has the name.
    /// </summary>
    private static T Find<T>(string name) where T : Behaviour =>
        SceneManager.ActiveScene.Roots.Single(r => r.Name == name).GetComponent<T>()!;

    [Fact]
    public void Selling_a_soap_of_the_requested_colour_pays_the_workshop_s_bills_that_the_player_sweeps_up()
    {
        var walk = new FingerWalk(Finger);
        var counter = Find<SellingPoint>("SellingPoint");
        var stack = Find<CashStack>("CashStack");
        var soap = ItemTemplates.SoapBar.Copy(new Vector3(0, 1, -4), Quaternion.Identity).GetComponent<ItemToCarry>()!;
        // The soap takes the colour the counter is asking for, so that the sale can go through.
        soap.itemColor = counter.RequestColor;
        PlayerInventory.Instance!.AddItem(soap);
        Until(() => PlayerInventory.Instance.ItemsCount == 1);
        var sales = 0;
        SellingPoint.OnItemSold.AddListener(() => sales++);

        walk.Through(counter.InteractZone.Transform.Position);
        Until(() => sales == 1);
        // Bills keep arriving after the sale; counting them earlier would come up short.
        Until(() => stack.BillsToCome == 0);
        var pay = SoapWorkshopLevel.Plan.Pay;
        Assert.Equal(pay, stack.BillsMade);
        // Bills on the floor are not cash until the player sweeps them up.
        Assert.Equal(0, CashManager.Instance.Cash);

        // Two passes over the pile, four bills a row.
        var c = stack.Transform.Position;
        // Up one side of the pile at x - 0.8 and back along the other at x + 0.3.
        walk.Through(c + new Vector3(-0.8f, 0, 0.8f), c + new Vector3(-0.8f, 0, -1.4f), c + new Vector3(0.3f, 0, -1.4f), c + new Vector3(0.3f, 0, 0.8f));
        RunFor(1.2);
        Assert.Equal(pay, CashManager.Instance.Cash);
        Assert.Equal(pay, SaveSystem.Instance.Data.cash);
        Assert.All(Enumerable.Range(0, pay), i => Assert.True(stack.IsFree(i)));
    }

    [Fact]
    public void The_served_buyer_walks_round_outside_the_hall_to_the_back_of_the_line()
    {
        var queue = Find<SellingPoint>("SellingPoint").buyersQueue;
        var served = queue.CurrentBuyer;
        queue.RotateQueue(0.2f, null);
        var furthestNorth = float.MinValue;
        for (var t = 0.0; t < 12; t += Time.FrameTime)
        {
            // Sampled each frame, because a buyer cutting through the hall would be missed by
            // looking at the end alone.
            Frame();
            foreach (var buyer in queue.buyers) furthestNorth = Math.Max(furthestNorth, buyer.Transform.Position.Z);
        }
        Assert.True(furthestNorth < WorkshopLayout.FloorMinZ, $"a buyer came in as far as z = {furthestNorth}");
        Assert.True(Vector3.Distance(WorkshopLayout.BuyerQueue[^1], served.Transform.Position) < 0.01f);
    }

    /// <summary>
    /// Build list positions, counted from the first workshop; subtracting that start gives the
    /// index of the workshop's plan.
    /// </summary>
    public static TheoryData<int> Workshops() => [.. Enumerable.Range(BuildList.Workshop, BuildList.Workshops.Length)];

    [Theory, MemberData(nameof(Workshops))]
    public void Each_workshop_has_one_counter_and_one_request_stream_for_its_own_product(int scene)
    {
        var product = BuildList.Workshops[scene - BuildList.Workshop].Product;
        SceneManager.Load(scene);
        Frames(3);
        var counters = new List<SellingPoint>();
        var managers = new List<CustomerRequestManager>();
        SceneManager.FindAll(counters);
        SceneManager.FindAll(managers);
        Assert.Single(managers);
        Assert.Equal(product, Assert.Single(counters).Request);
        Assert.Equal(4, counters[0].buyersQueue.buyers.Count);
    }
}
