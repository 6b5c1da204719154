using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// The level's sound: listens to the game's events and plays their effects on one source, and the workshop's
/// music on another, quieter. Pick-ups and put-downs rise in pitch with the stack's height; bills collected in a sweep
/// climb a semitone each until a pause of <see cref="SweepPause"/> seconds starts the climb again.
/// </summary>
public sealed class GameAudio : Behaviour
{
    public const float SweepPause = 0.5f;
    private const float MusicVolume = 0.35f;
    private const int SweepSteps = 12;

    private static readonly ClassWide<GameAudio?> instance = new();

    /// <summary>Level data: the workshop's music.</summary>
    internal WorkshopMusic.Piece piece = WorkshopMusic.Soap;

    private AudioSource effects = null!;
    private AudioSource music = null!;
    private double lastCoinAt = double.NegativeInfinity;
    private int sweep;
    private int lastCash = -1;

    /// <summary>Plays <paramref name="clip"/> once through the level's sound, if the level has one.</summary>
    public static void Play(AudioClip clip, float pitch = 1)
    {
        if (instance.Value is { IsDestroyed: false, IsActiveAndEnabled: true } live) live.effects.PlayOneShot(clip, 1, pitch);
    }

    protected override void AtCreation()
    {
        instance.Value = this;
        effects = SceneObject.AddComponent<AudioSource>();
        music = new SceneObject("Music", Transform).AddComponent<AudioSource>();
        music.Group = AudioGroup.Music;
        music.Loop = true;
        music.Volume = MusicVolume;
        PlayerInventory.OnItemPickUp.AddListener(PickedUp);
        PlayerInventory.OnItemPutDown.AddListener(PutDown);
        SellingPoint.OnItemSold.AddListener(Sold);
        Collectable.OnCollectablePickUp.AddListener(BillCollected);
        UnlockNewZonePoint.OnNewZoneUnlocked.AddListener(ZoneOpened);
        CashManager.OnCashUpdated.Add(CashChanged);
    }

    protected override void BeforeFirstFrame()
    {
        music.Clip = WorkshopMusic.Clip(piece);
        music.Play();
    }

    private static float StackPitch() => 1 + 0.06f * (PlayerInventory.Instance?.ItemsCount ?? 0);

    private void PickedUp(ItemToCarry item) => Play(Sounds.PickUp, StackPitch());

    private void PutDown(ItemToCarry? item) => Play(Sounds.PutDown, StackPitch());

    private void Sold() => Play(Sounds.Sale);

    private void ZoneOpened() => Play(Sounds.PadOpen);

    private void BillCollected()
    {
        var now = Time.UnscaledGameTime;
        sweep = now - lastCoinAt < SweepPause ? Math.Min(sweep + 1, SweepSteps) : 0;
        lastCoinAt = now;
        Play(Sounds.Coin, MathF.Pow(2, sweep / 12f));
    }

    // Only a pad takes cash, so a falling balance is a pad being paid.
    private void CashChanged(int cash)
    {
        if (lastCash >= 0 && cash < lastCash) Play(Sounds.PadPay);
        lastCash = cash;
    }
}
