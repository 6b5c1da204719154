namespace SoapWorkshop.Engine;

/// <summary>
/// Fires <see cref="OnClick"/> when touch 0 ends inside the button's rectangle after it began there
/// (a cancelled touch never clicks). Works on screen-space canvases. The button enabled last of those that
/// can be pressed has the focus, so a gamepad's button can press the one of the screen that just appeared.
/// </summary>
public sealed class UiButton : Behaviour
{
    private static readonly List<UiButton> enabledInOrder = [];

    static UiButton() => ClassWideState.Register(enabledInOrder.Clear);

    /// <summary>The focused button: the one enabled last that is live and interactable; null when there is none.</summary>
    public static UiButton? Focused
    {
        get
        {
            for (var i = enabledInOrder.Count - 1; i >= 0; i--)
                if (enabledInOrder[i] is { Interactable: true, IsActiveAndEnabled: true } button) return button;
            return null;
        }
    }

    public GameEvent OnClick { get; } = new();

    public bool Interactable { get; set; } = true;

    /// <summary>Tint the host multiplies into the button's graphic while it is held.</summary>
    public Color PressedTint { get; set; } = new(0.85f, 0.85f, 0.85f);

    /// <summary>Touch 0 began on this button and is still down.</summary>
    public bool IsPressed { get; private set; }

    protected override void EveryFrame()
    {
        if (TouchInput.TouchCount == 0)
        {
            IsPressed = false;
            return;
        }
        var touch = TouchInput.GetTouch(0);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                IsPressed = Interactable && Hit(touch);
                break;
            case TouchPhase.Ended:
                var click = IsPressed && Interactable && Hit(touch);
                IsPressed = false;
                if (click) OnClick.Invoke();
                break;
            case TouchPhase.Canceled:
                IsPressed = false;
                break;
        }
    }

    /// <summary>Presses the button as a click would, if it can be pressed.</summary>
    public void Submit()
    {
        if (Interactable && IsActiveAndEnabled) OnClick.Invoke();
    }

    protected override void WhenEnabled() => enabledInOrder.Add(this);

    protected override void WhenDisabled()
    {
        IsPressed = false;
        enabledInOrder.Remove(this);
    }

    private bool Hit(Touch touch) => GetComponent<UiRect>()?.ContainsScreenPoint(touch.Position) ?? false;
}
