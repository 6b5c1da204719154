/*
 * Records the announced balances and checks them against the ledger and the save data, with the
 * level's own cash counted separately.
 */
namespace SoapWorkshop.Game.Tests.Core;

public sealed class CashManagerTests : GameTest
{
    private readonly List<int> notified = [];

    /// <summary>
    /// The base constructor's reset has already run, so this listener survives it, and it is in
    /// place before the ledger exists to announce anything.
    /// </summary>
    public CashManagerTests() => CashManager.OnCashUpdated.Add(notified.Add);

    [Fact]
    public void The_ledger_announces_its_balance_before_its_first_frame_and_every_change_after()
    {
        WriteSave(new SaveData { cash = 10 });
        var ledger = CashManager.Instance;
        Assert.Empty(notified);
        Frame();

        ledger.AddCash(5);
        ledger.AddCash(0);
        ledger.SpendCash(40);

        // Adding zero still announces, hence the second 15, and spending may take the balance
        // below zero: 15 - 40 = -25.
        Assert.Equal([10, 15, 15, -25], notified);
        Assert.Equal(-25, ledger.Cash);
        Assert.Equal(-25, SaveSystem.Instance.Data.cash);
    }

    [Fact]
    public void Level_cash_is_kept_apart_and_not_announced()
    {
        var ledger = CashManager.Instance;
        Frame();

        ledger.AddLevelCash(30);
        ledger.AddLevelCash(12);

        Assert.Equal(42, ledger.LevelCash);
        Assert.Equal(0, ledger.Cash);
        Assert.Equal([0], notified);
    }
}
