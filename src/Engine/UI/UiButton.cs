namespace SoapWorkshop.Engine;

/// <summary>
/// Fires <see cref="OnClick"/> when touch 0 ends inside the button's rectangle after it began there
/// (a cancelled touch never clicks). Works on screen-space canvases.
/// </summary>
public sealed class UiButton : Behaviour
{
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

    protected override void WhenDisabled() => IsPressed = false;

    private bool Hit(Touch touch) => GetComponent<UiRect>()?.ContainsScreenPoint(touch.Position) ?? false;
}
