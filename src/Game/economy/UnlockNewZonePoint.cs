using System.Globalization;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// A pad that takes the player's cash, up to 5 a tick, until its price is paid, then opens its zone: the
/// blockers shrink away and the zone's objects appear, and the log says what was bought for how much, when. The
/// paid amount lives in the save under the pad's name.
/// </summary>
public sealed class UnlockNewZonePoint : Behaviour
{
    /// <summary>Fired when any point opens its zone by payment (not when a zone is restored at start).</summary>
    public static readonly ClassWideEvent OnNewZoneUnlocked = new();

    /// <summary>Fired when any point is paid in full, a zone or an upgrade (not when restored): what a purchase shows and sounds.</summary>
    public static readonly ClassWideEvent OnBought = new();

    /// <summary>Level data: the key of this point in the save's paid amounts; must be set.</summary>
    internal string nameForSave = "";
    /// <summary>Level data: the pad's name as the player reads it on its tag, for the log's purchase line.</summary>
    internal string title = "";
    internal int price = 600;
    internal Transform[] disableOnUnlock = [];
    internal SceneObject[] enableOnUnlock = [];
    /// <summary>Level data: shows the amount still to pay.</summary>
    internal UiText? text;
    internal Transform? costylSavePlayerPosAfterUnlocking;
    internal bool infiniteUnbuyableZone;
    internal bool newZonePoint;
    /// <summary>Level data: an upgrade, bought as a zone is but opening none: paying it fires no <see cref="OnNewZoneUnlocked"/>.</summary>
    internal bool upgrade;

    private int alreadyPaid;

    public int AlreadyPaid => alreadyPaid;

    public int Price => price;

    public bool IsUpgrade => upgrade;

    /// <summary>The pad's name on its tag.</summary>
    public string Title => title;

    public bool IsOpen => alreadyPaid >= price && !infiniteUnbuyableZone;

    protected override void AtCreation()
    {
        var paid = SaveSystem.Instance.Data.paidForPoints;
        if (!paid.ContainsKey(nameForSave)) paid[nameForSave] = alreadyPaid;
        alreadyPaid = paid[nameForSave];
        if (alreadyPaid >= price)
        {
            Unlock(0);
            if (newZonePoint && costylSavePlayerPosAfterUnlocking is not null && GameManager.Instance.PlayerController is { } player)
                player.Transform.Position = costylSavePlayerPosAfterUnlocking.Position;
        }
        UpdateUI();
    }

    /// <summary>One payment tick, for the level data to bind to the pad's zone.</summary>
    public void Pay()
    {
        if (alreadyPaid >= price) return;
        var cash = CashManager.Instance;
        var amount = Math.Min(Math.Min(5, price - alreadyPaid), cash.Cash);
        if (amount < 1) return;
        cash.SpendCash(amount);
        alreadyPaid += amount;
        var paid = SaveSystem.Instance.Data.paidForPoints;
        paid[nameForSave] = alreadyPaid;
        if (alreadyPaid >= price)
        {
            if (infiniteUnbuyableZone)
            {
                alreadyPaid = 0;
                paid[nameForSave] = 0;
            }
            else
            {
                Log.Info(string.Create(CultureInfo.InvariantCulture, $"Bought {title} for {price} at {Time.UnscaledGameTime:0} s"));
                OnBought.Invoke();
                if (!upgrade) OnNewZoneUnlocked.Invoke();
                Unlock(0.3f);
            }
            // A completed purchase is not left to a crash.
            SaveSystem.Instance.SaveInPlay();
        }
        UpdateUI();
    }

    private void Unlock(float time)
    {
        foreach (var t in disableOnUnlock)
        {
            if (time <= 0)
            {
                t.SceneObject.SetActive(false);
                continue;
            }
            Tween.Scale(t, System.Numerics.Vector3.Zero, time).OnComplete(t.SceneObject, static o => o.SetActive(false));
        }
        foreach (var o in enableOnUnlock) o.SetActive(true);
    }

    private void UpdateUI()
    {
        if (text is not null) text.Text = (price - alreadyPaid).ToString(CultureInfo.InvariantCulture);
    }
}
