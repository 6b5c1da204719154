/*
 * Tests the pads that the player pays into to open a new zone, and the prices such pads have at
 * each level. Point writes any earlier payment into the save, then builds a pad that hides a fence
 * and shows a room when it opens; SetCash fixes the purse, and each call to Pay is one payment
 * tick. Payment, saving and showing the room happen within that call, while the fence shrinks over
 * the following frames. The price tests call LevelProgression directly and need no pad.
 */
using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.Economy;

public sealed class UnlockNewZonePointTests : GameTest
{
    private readonly SceneObject blocker;
    private readonly SceneObject opened;
    private int unlocked;

    public UnlockNewZonePointTests()
    {
        blocker = new SceneObject("Fence");
        opened = new SceneObject("Room");
        // The room starts hidden, so finding it active later proves that the pad opened it.
        opened.SetActive(false);
        UnlockNewZonePoint.OnNewZoneUnlocked.AddListener(() => unlocked++);
    }

    private static SaveData Save => SaveSystem.Instance.Data;

    private UnlockNewZonePoint Point(int price, int paid, string name = "L1 Room", bool bottomless = false, Transform? restoreAt = null)
    {
        // The entry must exist before Build, since the pad reads its total at creation. A paid of
        // 0 writes nothing, which leaves an entry set by the test itself untouched.
        if (paid > 0) Save.paidForPoints[name] = paid;
        return UnlockPadBuilder.Build(new()
        {
            NameForSave = name,
            Title = "Room",
            Price = price,
            DisableOnUnlock = [blocker.Transform],
            EnableOnUnlock = [opened],
            InfiniteUnbuyableZone = bottomless,
            NewZonePoint = restoreAt is not null,
            RestorePlayerAt = restoreAt,
        }, Vector3.Zero);
    }

    private static void SetCash(int cash)
    {
        var ledger = CashManager.Instance;
        // Emptying the purse first makes the result exactly the given cash, whatever was there
        // before.
        ledger.SpendCash(ledger.Cash);
        ledger.AddCash(cash);
    }

    [Theory]
    // price, paid before, cash; then paid after, label, cash after, whether it opened
    [InlineData(600, 0, 3, 3, "597", 0, false)]
    [InlineData(600, 0, 100, 5, "595", 95, false)]
    [InlineData(600, 598, 100, 600, "0", 98, true)]
    [InlineData(10, 8, 50, 10, "0", 48, true)]
    public void A_tick_pays_at_most_five_never_more_than_the_cash_or_the_price(int price, int paid, int cash, int paidAfter, string label, int cashAfter, bool opens)
    {
        var point = Point(price, paid);
        SetCash(cash);
        // A tick takes the smallest of 5, the cash and what is still owed: 3 with 3 in cash, and
        // 600 - 598 = 2 on the nearly paid pad, which leaves 98 of 100.
        point.Pay();
        Assert.Equal((paidAfter, label, cashAfter), (point.AlreadyPaid, point.text!.Text, CashManager.Instance.Cash));
        Assert.Equal(paidAfter, Save.paidForPoints["L1 Room"]);
        Assert.Equal(opens, point.IsOpen);
        Assert.Equal(opens ? 1 : 0, unlocked);
        Assert.Equal(opens, opened.ActiveSelf);
    }

    [Fact]
    public void With_no_cash_a_tick_changes_nothing_and_leaves_the_label_alone()
    {
        var point = Point(600, 0);
        // A marker text: had the tick rewritten the label, it would read 600 instead. The purse is
        // not filled here, so the test counts on starting without cash.
        point.text!.Text = "stale";
        point.Pay();
        Assert.Equal((0, "stale"), (point.AlreadyPaid, point.text.Text));
    }

    [Fact]
    public void Opening_by_payment_shows_the_zone_at_once_and_shrinks_the_blockers_away_over_a_third_of_a_second()
    {
        var point = Point(600, 598);
        SetCash(100);
        point.Pay();
        Assert.True(opened.ActiveSelf);
        // Halfway through the shrink the fence must still be active at a partial scale; at 0.35 s
        // in all, just past a third of a second, it must be gone.
        RunFor(0.15);
        Assert.True(blocker.ActiveSelf);
        Assert.InRange(blocker.Transform.LocalScale.X, 0.01f, 0.99f);
        RunFor(0.2);
        Assert.False(blocker.ActiveSelf);
        // The pad's own mat, tag and zone went with it; further ticks take nothing.
        Assert.All(point.Transform.Children, c => Assert.False(c.SceneObject.ActiveSelf));
        point.Pay();
        Assert.Equal((1, 98), (unlocked, CashManager.Instance.Cash));
    }

    [Fact]
    public void A_bottomless_point_starts_over_at_zero_and_never_opens()
    {
        var point = Point(10, 8, bottomless: true);
        SetCash(50);
        point.Pay();
        // The tick takes the missing 2, reaches 10 and starts again at 0, so the label shows the
        // full price and the save holds 0, while the cash still drops to 48.
        Assert.Equal((0, "10", 0, 48), (point.AlreadyPaid, point.text!.Text, Save.paidForPoints["L1 Room"], CashManager.Instance.Cash));
        Assert.Equal(0, unlocked);
        Assert.False(point.IsOpen || opened.ActiveSelf);
        Assert.True(blocker.ActiveSelf);
    }

    /// <summary>
    /// Paid equal to the price, paid above it, and a free pad without a save entry all count as
    /// paid up.
    /// </summary>
    [Theory]
    [InlineData(600, 600)]
    [InlineData(600, 750)]
    [InlineData(0, 0)]
    public void A_point_paid_up_in_the_save_opens_at_creation_without_an_event(int price, int paid)
    {
        // The player has to exist before the pad is built, because the pad moves it to the restore
        // point during creation.
        var player = PlayerBuilder.Build(new(), new Vector3(5, 0, 5));
        var restoreAt = SceneObject.Create("AfterUnlock", new Vector3(-3, 0, 7)).Transform;
        var point = Point(price, paid, restoreAt: restoreAt);
        Assert.True(point.IsOpen);
        Assert.False(blocker.ActiveSelf);
        Assert.True(opened.ActiveSelf);
        Assert.Equal(0, unlocked);
        Assert.Equal(new Vector3(-3, 0, 7), player.Transform.Position);
    }

    [Fact]
    public void Two_points_with_one_save_name_start_from_the_same_entry_and_each_writes_its_own_total()
    {
        Save.paidForPoints["L1 Shared"] = 50;
        var a = Point(600, 0, "L1 Shared");
        var b = Point(600, 0, "L1 Shared");
        SetCash(100);
        a.Pay();
        Assert.Equal(55, Save.paidForPoints["L1 Shared"]);
        // The second pad still holds the 50 it read at creation, so its tick gives 55 and writes
        // that over the first pad's 55; the two payments do not add up to 60.
        b.Pay();
        Assert.Equal((55, 55), (a.AlreadyPaid, b.AlreadyPaid));
        Assert.Equal(55, Save.paidForPoints["L1 Shared"]);
    }

    [Fact]
    public void A_first_load_adds_the_save_entry_at_zero()
    {
        // With paid at 0 the helper writes no entry, so the one found must come from the pad.
        Point(600, 0, "L1 Fresh");
        Assert.Equal(0, Save.paidForPoints["L1 Fresh"]);
    }

    /// <summary>
    /// The rows agree with a factor of 1.1 - 0.1 / level, rounded to tens: level 2 gives 600 x 1.05
    /// = 630, level 3 gives 240 x 1.0667 = 256, hence 260.
    /// </summary>
    [Theory]
    [InlineData(100, 1, 100)]
    [InlineData(240, 1, 240)]
    [InlineData(100, 2, 110)]
    [InlineData(240, 2, 250)]
    [InlineData(600, 2, 630)]
    [InlineData(240, 3, 260)]
    // 105, 645 and 545: a midpoint rounds up, also where the level's factor has no exact binary form.
    [InlineData(600, 4, 650)]
    [InlineData(500, 10, 550)]
    [InlineData(240, 10, 260)]
    [InlineData(600, 10, 650)]
    [InlineData(600, 100, 660)]
    // Far levels (a long run, an edited save) level off at 1.1 times the first; no level counts below the first.
    [InlineData(600, int.MaxValue, 660)]
    [InlineData(600, 0, 600)]
    [InlineData(600, -3, 600)]
    // A price too large for an int stops at the largest multiple of 10, never wrapping to a free pad.
    [InlineData(int.MaxValue, 1, 2147483640)]
    [InlineData(int.MaxValue, int.MaxValue, 2147483640)]
    public void Prices_rise_gently_to_one_and_a_tenth_of_the_first_level_price_to_the_nearest_ten(int levelOne, int level, int price) =>
        Assert.Equal(price, LevelProgression.Price(levelOne, level));

    [Fact]
    public void The_workshop_prices_never_fall_from_level_to_level_nor_pass_one_and_a_tenth_of_the_first()
    {
        foreach (var levelOne in WorkshopPads.Standard.Concat(WorkshopPads.ColouredHelpers).Select(p => p.LevelOnePrice))
        {
            var before = LevelProgression.Price(levelOne, 1);
            // Levels 2 to 1000 one by one, then two far ones to catch overflow or a late drop.
            foreach (var level in Enumerable.Range(2, 999).Append(1_000_000).Append(int.MaxValue))
            {
                var price = LevelProgression.Price(levelOne, level);
                // The previous price is the lower bound, which is what proves that prices never
                // fall. The 5 on top allows for rounding to tens: for 240 the limit is 264 + 5 =
                // 269.
                Assert.InRange(price, before, levelOne * 11 / 10 + 5);
                before = price;
            }
        }
    }
}
