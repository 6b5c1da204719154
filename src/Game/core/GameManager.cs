using System.Globalization;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// The game-flow service: seeds the random generator, fixes the frame rate, keeps the reward settings for
/// the reward button, and arms the level start on the player's first touch.
/// </summary>
public sealed class GameManager : Behaviour
{
    private static readonly ClassWide<GameManager?> instance = new();

    /// <summary>Fired when the level starts, at the first touch after <see cref="BeginLevel"/>.</summary>
    public static readonly ClassWideCallbacks OnGameStarted = new();

    /// <summary>The game's configuration asset: the items' grow-in time and their colour data.</summary>
    public GameConfig gameConfig = ItemData.Config;

    /// <summary>The player's movement; it registers itself here at its creation.</summary>
    public PlayerController? PlayerController;

    /// <summary>True once a level has been won in this run, whichever level is current now.</summary>
    public static readonly ClassWide<bool> WonThisRun = new();

    public static readonly ClassWide<int> RewardMultiplier = new();
    public static readonly ClassWide<int> DefaultReward = new();

    /// <summary>Level data.</summary>
    internal int defaultLevelReward = 500;
    /// <summary>Level data.</summary>
    internal int rewardMultiplier = 5;

    public static GameManager Instance => SingleInstance.Get(instance);

    protected override void AtCreation()
    {
        // Before the duplicate test: a copy that a new scene brings still reseeds the generator.
        GameRandom.Seed((int)Time.RealTimeSinceStartup);
        if (!SingleInstance.Claim(this, instance)) return;
        RewardMultiplier.Value = rewardMultiplier;
        DefaultReward.Value = defaultLevelReward;
        Time.VSyncCount = 0;
        Time.TargetFrameRate = 120;
    }

    /// <summary>Arms the level start for the next first touch and clears the level's cash. For the level data.</summary>
    public void BeginLevel()
    {
        PlayerInput.OnFirstTouch.Add(SendStartEvent);
        PlayerInput.OnFirstTouch.Add(StartGame);
        CashManager.Instance.LevelCash = 0;
    }

    /// <summary>Shows the win screen after <paramref name="delay"/> seconds; a request the screen refuses changes nothing else.</summary>
    public void Win(float delay)
    {
        if (!UIManager.instance.Value!.ShowWinScreen(delay)) return;
        WonThisRun.Value = true;
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Level {SaveSystem.Instance.Data.actualLevelNumber} won at {Time.UnscaledGameTime:0} s"));
        SaveSystem.Instance.SaveInPlay();
    }

    public void Lose(float delay) => UIManager.instance.Value!.ShowLooseScreen(delay);

    public void StartGame()
    {
        OnGameStarted.Invoke();
        PlayerInput.OnFirstTouch.Remove(StartGame);
    }

    /// <summary>Makes sure the analytics service exists (it reports the cycle's start itself), then unhooks.</summary>
    public void SendStartEvent()
    {
        _ = AnalyticsManager.Instance;
        PlayerInput.OnFirstTouch.Remove(SendStartEvent);
    }
}
