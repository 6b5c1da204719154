using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>The cash ledger: the balance, kept in step with the save record, announced after every change.</summary>
public sealed class CashManager : Behaviour
{
    private static CashManager? instance;

    /// <summary>Fired with the new balance after every change, and once before the ledger's first frame.</summary>
    public static Action<int>? OnCashUpdated;

    private int cash;
    private SaveSystem? saveSystem;

    static CashManager() => ClassWideState.Register(static () =>
    {
        instance = null;
        OnCashUpdated = null;
    });

    public static CashManager Instance => SingleInstance.Get(ref instance);

    public int Cash => cash;

    /// <summary>Cash earned in the current level; cleared when a level begins.</summary>
    public int LevelCash { get; set; }

    protected override void AtCreation()
    {
        if (!SingleInstance.Claim(this, ref instance)) return;
        saveSystem = SaveSystem.Instance;
        cash = saveSystem.Data.cash;
    }

    protected override void BeforeFirstFrame() => OnCashUpdated?.Invoke(cash);

    public void AddCash(int amount) => SetCash(cash + amount);

    /// <summary>Callers never spend more than <see cref="Cash"/>; the ledger does not check.</summary>
    public void SpendCash(int amount) => SetCash(cash - amount);

    public void AddLevelCash(int amount) => LevelCash += amount;

    private void SetCash(int value)
    {
        cash = value;
        (saveSystem ?? SaveSystem.Instance).Data.cash = cash;
        OnCashUpdated?.Invoke(cash);
    }
}
