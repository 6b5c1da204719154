using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>The cash ledger: the balance, kept in step with the save record, announced after every change.</summary>
public sealed class CashManager : Behaviour
{
    private static readonly ClassWide<CashManager?> instance = new();

    /// <summary>Fired with the new balance after every change, and once before the ledger's first frame.</summary>
    public static readonly ClassWideCallbacks<int> OnCashUpdated = new();

    private int cash;
    private SaveSystem? saveSystem;

    public static CashManager Instance => SingleInstance.Get(instance);

    public int Cash => cash;

    /// <summary>Cash earned in the current level; cleared when a level begins.</summary>
    public int LevelCash { get; set; }

    protected override void AtCreation()
    {
        if (!SingleInstance.Claim(this, instance)) return;
        saveSystem = SaveSystem.Instance;
        cash = saveSystem.Data.cash;
    }

    protected override void BeforeFirstFrame() => OnCashUpdated.Invoke(cash);

    /// <summary>Takes the balance from the save record again, for a record that was replaced (a new game).</summary>
    public void TakeFromSave() => SetCash((saveSystem ?? SaveSystem.Instance).Data.cash);

    public void AddCash(int amount) => SetCash(cash + amount);

    /// <summary>Callers never spend more than <see cref="Cash"/>; the ledger does not check.</summary>
    public void SpendCash(int amount) => SetCash(cash - amount);

    public void AddLevelCash(int amount) => LevelCash += amount;

    private void SetCash(int value)
    {
        cash = value;
        (saveSystem ?? SaveSystem.Instance).Data.cash = cash;
        OnCashUpdated.Invoke(cash);
    }
}
