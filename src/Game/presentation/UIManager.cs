using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// The level's HUD: cash counter, level label, request icon, the start hint that goes at the first touch, and
/// the win and lose screens, shown after a delay of game time. Reached through <see cref="instance"/>.
/// </summary>
public sealed class UIManager : Behaviour
{
    public static readonly ClassWide<UIManager?> instance = new();

    /// <summary>Level data.</summary>
    public UiImage requestIcon = null!;
    /// <summary>Level data.</summary>
    public SceneObject looseScreen = null!;
    /// <summary>Level data.</summary>
    public SceneObject winScreen = null!;
    /// <summary>Level data; may be absent.</summary>
    public SceneObject? infinityTutor;
    /// <summary>Level data.</summary>
    public JoystickUI joystick = null!;
    /// <summary>Level data.</summary>
    public InventoryUI inventoryUI = null!;
    /// <summary>Level data; may be absent.</summary>
    public UiText? cashText;
    /// <summary>Level data; may be absent.</summary>
    public UiText? levelText;
    private CanvasScaler? canvasScaler;
    private bool looseScreenInQueue;
    private bool winScreenInQueue;

    private Action hideInfinityTutor = null!;
    private Action<int> updateCashText = null!;
    private Action<ItemTypes, ItemColors, Sprite> showRequest = null!;

    public JoystickUI JoystickUI => joystick;

    public Vector2 ReferenceResolution => canvasScaler?.ReferenceResolution ?? Vector2.Zero;

    protected override void AtCreation()
    {
        if (instance.Value is not { IsDestroyed: false } live)
        {
            instance.Value = this;
            canvasScaler = GetComponent<CanvasScaler>();
        }
        else
        {
            live.canvasScaler = live.GetComponent<CanvasScaler>();
            SceneObject.Destroy();
        }
        updateCashText = UpdateCashText;
        hideInfinityTutor = HideInfinityTutor;
        showRequest = ShowRequest;
        CashManager.OnCashUpdated.Add(updateCashText);
        UpdateCashText(CashManager.Instance.Cash);
        PlayerInput.OnFirstTouch.Add(hideInfinityTutor);
        SellingPoint.OnRequestUpdated.AddListener(showRequest);
    }

    protected override void BeforeFirstFrame()
    {
        if (levelText is not null) levelText.Text = "Level " + SaveSystem.Instance.Data.actualLevelNumber;
    }

    public void UpdateCashText(int cash)
    {
        if (cashText is not null) cashText.SetNumber(cash);
    }

    public void HideInfinityTutor()
    {
        if (infinityTutor is not null) infinityTutor.SetActive(false);
        else Log.Warning("There is no Infinity Tutor!");
        PlayerInput.OnFirstTouch.Remove(hideInfinityTutor);
    }

    /// <summary>Has no effect: the reward is part of the win screen.</summary>
    public void ShowRewardScreen(bool active) { }

    public void ShowLooseScreen(float seconds)
    {
        if (looseScreenInQueue)
        {
            Log.Warning("It's already called");
            return;
        }
        StartRoutine(LooseRoutine(seconds));
        looseScreenInQueue = true;
    }

    /// <summary>Shows the win screen after <paramref name="delay"/>; false when the request was refused (shown or pending already).</summary>
    public bool ShowWinScreen(float delay)
    {
        if (winScreen.ActiveSelf)
        {
            Log.Warning("Win screen enabled already!");
            return false;
        }
        if (winScreenInQueue)
        {
            Log.Warning("It's already called");
            return false;
        }
        StartRoutine(WinRoutine(delay));
        winScreenInQueue = true;
        return true;
    }

    public void ShowLooseScreen()
    {
        looseScreen?.SetActive(true);
        _ = AnalyticsManager.Instance;
    }

    public void ShowWinScreen()
    {
        winScreen?.SetActive(true);
        GameAudio.Play(Sounds.Win);
        _ = AnalyticsManager.Instance;
    }

    /// <summary>For the lose screen's revive button.</summary>
    public void ContinueGame()
    {
        if (!looseScreen.ActiveSelf) return;
        looseScreen.SetActive(false);
        Time.Scale = 1;
    }

    private IEnumerator<Wait> WinRoutine(float delay)
    {
        yield return Wait.Seconds(delay);
        ShowWinScreen();
        winScreenInQueue = false;
    }

    private IEnumerator<Wait> LooseRoutine(float seconds)
    {
        yield return Wait.Seconds(seconds);
        ShowLooseScreen();
        looseScreenInQueue = false;
    }

    // Kind and colour are not shown: the sprite is the product's icon in its colour.
    private void ShowRequest(ItemTypes type, ItemColors color, Sprite sprite) => requestIcon.Sprite = sprite;

    protected override void WhenDisabled() => CashManager.OnCashUpdated.Remove(updateCashText);

    // The class-wide lists outlive the level.
    protected override void WhenDestroyed()
    {
        PlayerInput.OnFirstTouch.Remove(hideInfinityTutor);
        SellingPoint.OnRequestUpdated.RemoveListener(showRequest);
    }
}
