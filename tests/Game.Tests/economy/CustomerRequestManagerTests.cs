/*
 * Tests how each sale sets the counter's next request and restocks two item sources to suit it. A
 * sale is announced by invoking the static SellingPoint.OnItemSold; the manager then draws a
 * request colour and clears or fills the sources according to which are full and of what colour.
 * The constructor builds counter and sources before the manager that takes them, then waits out
 * the first stocking, so each test begins with one item in each source. Spawned items are counted
 * only some frames later, so the tests wait before they look at the stock.
 */
using System.Numerics;
using SoapWorkshop.Engine;
using SoapWorkshop.Game.Tests.Stations;

namespace SoapWorkshop.Game.Tests.Economy;

public sealed class CustomerRequestManagerTests : StationTest
{
    private static readonly Vector3[] Queue = [new(0, 0, -3)];
    private readonly SellingPoint point;
    /// <summary>
    /// Their order matters: the manager treats the first and the second differently when both are
    /// full or only one has room.
    /// </summary>
    private readonly PickUpItemsPoint source1, source2;
    private readonly CustomerRequestManager manager;

    public CustomerRequestManagerTests()
    {
        point = CounterBuilder.Build(new(), Vector3.Zero, Queue, new Vector3(-4, 0, 2));
        source1 = ItemSourceBuilder.Build(StationPresets.FlowerBox, new Vector3(4, 0, 6));
        source2 = ItemSourceBuilder.Build(StationPresets.FlowerBox, new Vector3(0, 0, 6));
        manager = RequestManagerBuilder.Build(new() { Request = ItemTypes.Soap }, point, source1, source2);
        Frame();
        Settle();
    }

    /// <summary>Lets running spawns end.</summary>
    private static void Settle() => RunFor(0.5);

    /// <summary>
    /// Bottom first, the order in which the items were added.
    /// </summary>
    private static ItemColors[] Colors(PickUpItemsPoint source) => [.. source.inventory.Items.Select(i => i.ItemColor)];

    /// <summary>
    /// Clears the source, then adds items one at a time until there is no room, which takes three.
    /// </summary>
    private static void Fill(PickUpItemsPoint source, ItemColors color)
    {
        source.ClearPoint();
        while (source.HasPlace)
        {
            var count = source.ItemsCount;
            source.SpawnItem(color);
            // The count rises only when the spawn ends; without the wait HasPlace would still be
            // true and the loop would ask again too early.
            Until(() => source.ItemsCount == count + 1);
        }
    }

    /// <summary>The colour that the next request will draw after <paramref name="seed"/>.</summary>
    private static ItemColors NextColorAfter(int seed)
    {
        GameRandom.Seed(seed);
        var c = CustomerRequestManager.GetRandomColor();
        // Seeding again lets the sale repeat this draw, provided the colour is the first thing it
        // draws. Tests that stock a source in between seed once more just before the sale.
        GameRandom.Seed(seed);
        return c;
    }

    private static ItemColors Top(PickUpItemsPoint source) => source.ItemColor;

    [Fact]
    public void Before_its_first_frame_it_clears_both_sources_and_stocks_one_with_the_request_colour_and_one_with_another()
    {
        // No sale is invoked here; the frame run by the constructor has already done the stocking.
        Assert.Equal(ItemTypes.Soap, point.Request);
        Assert.Equal((1, 1), (source1.ItemsCount, source2.ItemsCount));
        Assert.Contains(point.RequestColor, new[] { Top(source1), Top(source2) });
        // Together with the line above, exactly one source holds the request colour; which one is
        // left open.
        Assert.NotEqual(Top(source1), Top(source2));
    }

    [Fact]
    public void Every_sale_with_room_in_both_restocks_them_with_the_request_colour_and_a_different_one()
    {
        for (var seed = 1; seed <= 40; seed++)
        {
            GameRandom.Seed(seed);
            SellingPoint.OnItemSold.Invoke();
            Settle();
            var c1 = point.RequestColor;
            // Each source held one item before the sale and holds one after it, so both were
            // cleared first, not added to.
            Assert.Equal((1, 1), (source1.ItemsCount, source2.ItemsCount));
            var (a, b) = (Top(source1), Top(source2));
            // On booleans != means exactly one: for a red request, red and blue pass, while two
            // reds or two blues fail.
            Assert.True((a == c1) != (b == c1), $"seed {seed}: request {c1}, sources {a} and {b}");
        }
    }

    [Fact]
    public void With_both_sources_full_of_other_colours_only_the_second_is_asked_for_the_request_colour()
    {
        const int seed = 7;
        var c1 = NextColorAfter(seed);
        // Differs from the request colour whatever the seed draws.
        var other = c1 == ItemColors.Red ? ItemColors.Blue : ItemColors.Red;
        Fill(source1, other);
        Fill(source2, other);
        // Kept to tell a new spawn from the last one that Fill started, since spawningItem still
        // refers to that.
        var (last1, last2) = (source1.spawningItem, source2.spawningItem);
        GameRandom.Seed(seed);
        SellingPoint.OnItemSold.Invoke();
        Assert.Equal(c1, point.RequestColor);
        // Checked with no frame in between: the spawn starts within the Invoke, and after Settle
        // the stock alone would not show that it was tried.
        Assert.Same(last1, source1.spawningItem);
        Assert.NotSame(last2, source2.spawningItem);
        Assert.Equal(c1, source2.spawningItem!.ItemColor);
        Settle();
        // Still full when the spawn ended, so the new item was dropped.
        Assert.Equal([other, other, other], Colors(source1));
        Assert.Equal([other, other, other], Colors(source2));
    }

    // Stocks before a sale and after it, bottom first: r the colour the sale requests next, o another one.
    [Theory]
    [InlineData("rrr", "ooo", "r", "ooo")]
    [InlineData("ooo", "rrr", "ooo", "r")]
    [InlineData("o", "ooo", "or", "ooo")]
    [InlineData("", "ooo", "r", "ooo")]
    public void A_full_source_of_the_request_colour_is_emptied_and_where_only_the_first_has_room_the_request_colour_grows_there(string stock1, string stock2, string after1, string after2)
    {
        // In the first row the full source of the request colour is emptied, is then the only one
        // with room and gets one r. In the third nothing is cleared, and the r goes on top of the
        // o to give "or".
        const int seed = 11;
        var c1 = NextColorAfter(seed);
        var other = c1 == ItemColors.Red ? ItemColors.Blue : ItemColors.Red;
        Stock(source1, stock1, c1, other);
        Stock(source2, stock2, c1, other);

        // Stock may have used up draws since the colour was worked out, so the sale needs the seed
        // afresh.
        GameRandom.Seed(seed);
        SellingPoint.OnItemSold.Invoke();
        Settle();

        Assert.Equal(c1, point.RequestColor);
        Assert.Equal(after1, Letters(source1, c1));
        Assert.Equal(after2, Letters(source2, c1));
    }

    [Fact]
    public void Two_full_sources_of_the_request_colour_are_cleared_and_restocked_with_it_and_another()
    {
        const int seed = 11;
        var c1 = NextColorAfter(seed);
        Fill(source1, c1);
        Fill(source2, c1);
        GameRandom.Seed(seed);
        SellingPoint.OnItemSold.Invoke();
        Settle();
        Assert.Equal((1, 1), (source1.ItemsCount, source2.ItemsCount));
        // Either source may get the request colour, but not both.
        Assert.True((Top(source1) == c1) != (Top(source2) == c1));
    }

    /// <summary>
    /// Builds a stock from its letters, bottom first; any letter but r stands for the other colour.
    /// </summary>
    private static void Stock(PickUpItemsPoint source, string letters, ItemColors request, ItemColors other)
    {
        source.ClearPoint();
        foreach (var letter in letters)
        {
            var count = source.ItemsCount;
            source.SpawnItem(letter == 'r' ? request : other);
            Until(() => source.ItemsCount == count + 1);
        }
        // Ties the strings to a capacity of three: "ooo" must really be full and "o" must leave
        // room, or the cases would test something else.
        Assert.Equal(letters.Length == 3, !source.HasPlace);
    }

    /// <summary>
    /// The reverse of Stock, except that every colour but the requested one reads as o.
    /// </summary>
    private static string Letters(PickUpItemsPoint source, ItemColors request) => new([.. Colors(source).Select(c => c == request ? 'r' : 'o')]);

    [Fact]
    public void A_disabled_manager_ignores_sales()
    {
        manager.Enabled = false;
        var before = (point.RequestColor, Top(source1), Top(source2));
        // One sale could by chance draw the same colours again; ten make an unchanged result
        // telling.
        for (var i = 0; i < 10; i++) SellingPoint.OnItemSold.Invoke();
        Settle();
        Assert.Equal(before, (point.RequestColor, Top(source1), Top(source2)));
    }
}
