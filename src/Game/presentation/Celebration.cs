using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// The moments that should feel good get a burst of confetti over the player: a pad bought, the level won, and
/// the first sale of the workshop's product in a run, which also rings a fanfare of its own (a purchase and a
/// win already have theirs).
/// </summary>
public sealed class Celebration : Behaviour
{
    public const int SmallBurst = 60, WinBurst = 120;

    private static readonly HashSet<ItemTypes> sold = [];

    static Celebration() => ClassWideState.Register(sold.Clear);

    /// <summary>Level data.</summary>
    internal ParticleEffect confetti = null!;
    internal ItemTypes product;
    private Action bought = null!;
    private Action firstSale = null!;
    private bool winShown;

    /// <summary>Bursts so far in this level, for tests and the log.</summary>
    public int Bursts { get; private set; }

    protected override void AtCreation()
    {
        bought = () => Burst(SmallBurst);
        firstSale = Sold;
        UnlockNewZonePoint.OnNewZoneUnlocked.AddListener(bought);
        SellingPoint.OnItemSold.AddListener(firstSale);
    }

    protected override void EveryFrame()
    {
        // The win screen showing is the win, however it was reached.
        var shown = UIManager.instance.Value is { IsDestroyed: false } ui && ui.winScreen.ActiveSelf;
        if (shown && !winShown) Burst(WinBurst);
        winShown = shown;
    }

    protected override void WhenDestroyed()
    {
        UnlockNewZonePoint.OnNewZoneUnlocked.RemoveListener(bought);
        SellingPoint.OnItemSold.RemoveListener(firstSale);
    }

    private void Sold()
    {
        if (!sold.Add(product)) return;
        GameAudio.Play(Sounds.FirstSale);
        Burst(SmallBurst);
    }

    private void Burst(int count)
    {
        confetti.Burst = count;
        confetti.Stop(clear: false);
        confetti.Play();
        Bursts++;
    }
}
