using System.Globalization;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// The reward button of the win screen: each time it shows, the level's reward is credited and shown with the
/// multiplier and the multiplied sum; a click credits the multiplied sum on top.
/// </summary>
public sealed class MultiplyButton : Behaviour
{
    /// <summary>Level data.</summary>
    public UiText levelCashText = null!;
    /// <summary>Level data.</summary>
    public UiText multipliedCashText = null!;
    /// <summary>Level data.</summary>
    public UiText multipierText = null!;
    private int levelCash;
    private int multipliedCash;

    protected override void WhenEnabled()
    {
        var ledger = CashManager.Instance;
        levelCash = ledger.LevelCash + GameManager.DefaultReward.Value;
        ledger.AddCash(levelCash);
        var multiplier = GameManager.RewardMultiplier.Value;
        multipliedCash = levelCash * multiplier;
        multipierText.Text = "x" + multiplier.ToString(CultureInfo.InvariantCulture);
        multipliedCashText.Text = multipliedCash.ToString(CultureInfo.InvariantCulture);
        levelCashText.Text = levelCash.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Bound to the button's click.</summary>
    public void AddMultipiedCash() => CashManager.Instance.AddCash(multipliedCash);
}
