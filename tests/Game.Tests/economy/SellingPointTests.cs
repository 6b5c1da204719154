/*
 * Exercises a shop counter from request to payment. The constructor builds one counter with three
 * queue places and counts sales through the static sold event; each test then sets a request or
 * keeps the opening one, loads the stack with Carry and calls BuyProduct. What follows runs over
 * game time, so the tests step frames with Until or RunFor before they look at the bubble, the
 * queue, the bills or the buyer. The tests that build on a refusal or a sale without SetRequest
 * rely on the opening request, red soap.
 */
using System.Numerics;
using SoapWorkshop.Engine;
using SoapWorkshop.Game.Tests.Stations;

namespace SoapWorkshop.Game.Tests.Economy;

public sealed class SellingPointTests : StationTest
{
    private static readonly Vector3[] Queue = [new(0, 0, -3), new(0, 0, -4.5f), new(0, 0, -6)];
    private readonly SellingPoint point;
    private int sold;

    public SellingPointTests()
    {
        point = CounterBuilder.Build(new() { Queue = new() { LeavePoint = new(-6, 0, -3), RespawnPoint = new(6, 0, -8), Speed = 4 } },
            Vector3.Zero, Queue, new Vector3(-4, 0, 2));
        // The event belongs to the type and not to one counter, so a sale at another counter would
        // be counted here too.
        SellingPoint.OnItemSold.AddListener(() => sold++);
        bubbleSize = BubbleScale;
        Frame();
    }

    /// <summary>
    /// Size of the request bubble at rest, read before the first frame; a closed counter shows zero
    /// instead, and a reopened one must match this exactly.
    /// </summary>
    private readonly Vector3 bubbleSize;

    private Vector3 BubbleScale => point.requestUI.LocalScale;

    /// <summary>Hands the stack's first product of the requested kind over and waits for the payment to have arrived.</summary>
    private void SellAndWait()
    {
        point.BuyProduct();
        // Waiting for the sale comes first: before it, no bills may be due yet, and the second
        // wait would take that for a finished payment.
        Until(() => sold > 0);
        Until(() => point.cashStack.BillsToCome == 0);
    }

    [Fact]
    public void With_nothing_of_the_requested_kind_the_counter_stays_open_and_takes_nothing()
    {
        Carry(ItemTypes.Flower);
        var putDowns = 0;
        // Added after Carry, so only what BuyProduct causes is counted.
        PlayerInventory.OnItemPutDown.AddListener(_ => putDowns++);
        point.BuyProduct();
        Frames(30);
        Assert.True(point.InteractZone.SceneObject.ActiveSelf);
        Assert.Equal(bubbleSize, BubbleScale);
        Assert.Equal((1, 0, 0), (Stack.ItemsCount, sold, point.cashStack.BillsMade));
        // The put-down event comes once although the flower stays on the stack, so it does not
        // prove that an item changed hands.
        Assert.Equal(1, putDowns);
    }

    [Theory]
    // carried bottom to top (kind, colour), the request colour; which one goes, and the bills paid
    [InlineData(ItemTypes.Soap, ItemColors.Red, ItemTypes.Soap, ItemColors.Blue, ItemColors.Red, 0, 20)]
    [InlineData(ItemTypes.Soap, ItemColors.Blue, ItemTypes.Soap, ItemColors.Red, ItemColors.Red, 0, 3)]
    [InlineData(ItemTypes.Flower, ItemColors.Red, ItemTypes.Soap, ItemColors.Red, ItemColors.Red, 1, 20)]
    public void The_lowest_product_of_the_kind_is_sold_and_its_colour_decides_the_pay(
        ItemTypes lowKind, ItemColors lowColor, ItemTypes highKind, ItemColors highColor, ItemColors requested, int goes, int bills)
    {
        point.SetRequest(ItemTypes.Soap, requested);
        ItemToCarry[] carried = [Carry(lowKind, lowColor), Carry(highKind, highColor)];
        SellAndWait();
        Assert.Equal(bills, point.cashStack.BillsMade);
        Assert.False(carried[goes].SceneObject.ActiveSelf);
        // With two items, 1 - goes is the index of the other one: when item 0 is sold, item 1 must
        // be left.
        Assert.Same(carried[1 - goes], Assert.Single(Stack.Items));
        Assert.Equal(1, sold);
    }

    [Theory]
    [InlineData(ItemColors.Red, "Cheer")]
    [InlineData(ItemColors.Blue, "Idle")]
    public void The_right_colour_makes_the_buyer_cheer_aloud_as_the_product_reaches_it(ItemColors carried, string state)
    {
        Add<GameAudio>("GameAudio");
        // Fetched before the sale, because the queue moves on afterwards and CurrentBuyer then
        // means someone else.
        var animator = point.buyersQueue.CurrentBuyer.characterAnimationScript.AnimatorComponent;
        Carry(ItemTypes.Soap, carried);
        point.BuyProduct();
        RunFor(0.25);
        // Still idle after 0.25 s and cheering by 0.5 s: the reaction waits for the product to
        // arrive and does not start with the purchase.
        Assert.Equal("Idle", animator.GetCurrentStateName());
        RunFor(0.25);
        Assert.Equal(state, animator.GetCurrentStateName());
        var heard = new List<AudioRequest>();
        AudioOutput.Drain(heard);
        Assert.Equal(state == "Cheer" ? 1 : 0, heard.Count(r => r.Clip == Sounds.Cheer));
    }

    [Fact]
    public void A_sold_product_flies_up_over_the_counter()
    {
        var soap = Carry(ItemTypes.Soap);
        var counterTop = point.InteractZone.Transform.Position.Y;
        point.BuyProduct();
        RunFor(0.3);
        Assert.True(soap.Transform.Position.Y > counterTop + 1.5f, $"at {soap.Transform.Position.Y}, the counter's zone at {counterTop}");
    }

    [Fact]
    public void A_sale_closes_the_counter_until_a_tenth_of_a_second_after_the_queue_has_moved()
    {
        Carry(ItemTypes.Soap);
        // Starts at -1 so that an event that never came cannot pass for one raised with 0 bills
        // made.
        var soldWith = -1;
        SellingPoint.OnItemSold.AddListener(() => soldWith = point.cashStack.BillsMade);
        point.BuyProduct();
        // No frame has run since BuyProduct, so the zone must close within the call itself.
        Assert.False(point.InteractZone.SceneObject.ActiveSelf);
        RunFor(0.25);
        Assert.Equal(Vector3.Zero, BubbleScale);
        // The rotation has to be seen starting first; otherwise the wait for its end would return
        // at once.
        Until(() => point.buyersQueue.IsRotating);
        // Sold before any bill is paid out.
        Assert.Equal(0, soldWith);
        Until(() => !point.buyersQueue.IsRotating, 15);
        // The two steps of 0.06 s enclose the 0.1 s delay: still closed at 0.06 s, open at 0.12 s.
        RunFor(0.06);
        Assert.False(point.InteractZone.SceneObject.ActiveSelf);
        RunFor(0.06);
        Assert.True(point.InteractZone.SceneObject.ActiveSelf);
        RunFor(0.25);
        Assert.Equal(bubbleSize, BubbleScale);
        Assert.Equal(1, point.buyersQueue.CurrentBuyerInd);
    }

    [Theory]
    [InlineData(ItemTypes.Perfume, ItemColors.Blue, true)]
    [InlineData(ItemTypes.Soap, ItemColors.Blue, false)]
    [InlineData(ItemTypes.None, ItemColors.Pink, false)]
    [InlineData(ItemTypes.Flower, ItemColors.White, false)]
    public void A_perfume_request_shows_the_perfume_icon_and_every_other_kind_the_soap_icon(ItemTypes kind, ItemColors color, bool perfume)
    {
        var config = GameManager.Instance.gameConfig;
        // Only Perfume reads the perfume settings; even None falls back to the soap icon of the
        // same colour.
        var expected = perfume ? config.perfumeColorSettings.GetData(color).iconUI : config.soapColorSettings.GetData(color).iconUI;
        var heard = new List<(ItemTypes, ItemColors, Sprite)>();
        SellingPoint.OnRequestUpdated.AddListener((k, c, s) => heard.Add((k, c, s)));
        point.SetRequest(kind, color);
        point.SetRequest(kind, color);
        Assert.Same(expected, point.requestIcon.Sprite);
        // The same request twice still announces it twice.
        Assert.Equal([(kind, color, expected), (kind, color, expected)], heard);
        Assert.Equal(color, SellingPoint.lastSetRequestColor.Value);
    }

    [Fact]
    public void A_new_counter_announces_red_soap()
    {
        var heard = new List<(ItemTypes, ItemColors)>();
        // Added after the constructor built its own counter, so only the second counter's opening
        // request is heard.
        SellingPoint.OnRequestUpdated.AddListener((k, c, _) => heard.Add((k, c)));
        CounterBuilder.Build(new(), new Vector3(6, 0, 0), Queue, new Vector3(8, 0, 2));
        Assert.Equal([(ItemTypes.Soap, ItemColors.Red)], heard);
    }
}
