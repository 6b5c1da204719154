using System.Numerics;

namespace SoapWorkshop.Engine;

/// <summary>
/// Fires <see cref="OnClick"/> when touch 0 ends inside the button's rectangle after it began there
/// (a cancelled touch never clicks). Works on screen-space canvases. One button that can be pressed has the
/// focus, for keys and a gamepad: the one it was last moved to, else the one shown with
/// <see cref="FocusWhenShown"/>, else the one enabled last.
/// </summary>
public sealed class UiButton : Behaviour
{
    private static readonly List<UiButton> enabledInOrder = [];
    private static UiButton? chosen;

    static UiButton() => ClassWideState.Register(() =>
    {
        enabledInOrder.Clear();
        chosen = null;
    });

    /// <summary>The focused button; null when no button can be pressed.</summary>
    public static UiButton? Focused
    {
        get
        {
            if (chosen is { CanBePressed: true }) return chosen;
            for (var i = enabledInOrder.Count - 1; i >= 0; i--)
                if (enabledInOrder[i].CanBePressed) return enabledInOrder[i];
            return null;
        }
    }

    /// <summary>
    /// Moves the focus to the nearest button that can be pressed whose centre lies towards
    /// <paramref name="direction"/> (screen axes, y up; within 45 degrees of it); with none that way it stays.
    /// </summary>
    public static void MoveFocus(Vector2 direction)
    {
        if (Focused is not { } from || direction == Vector2.Zero) return;
        var toward = Vector2.Normalize(direction);
        var at = from.Centre;
        UiButton? best = null;
        var bestDistance = float.MaxValue;
        foreach (var other in enabledInOrder)
        {
            if (other == from || !other.CanBePressed) continue;
            var offset = other.Centre - at;
            var along = Vector2.Dot(offset, toward);
            var across = MathF.Abs(offset.X * toward.Y - offset.Y * toward.X);
            if (along <= 0 || across > along || offset.Length() >= bestDistance) continue;
            best = other;
            bestDistance = offset.Length();
        }
        if (best is not null) chosen = best;
    }

    /// <summary>Level data: the button takes the focus when it is shown (the better choice of a screen).</summary>
    public bool FocusWhenShown { get; set; }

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

    protected override void WhenEnabled()
    {
        enabledInOrder.Add(this);
        if (FocusWhenShown) chosen = this;
    }

    protected override void WhenDisabled()
    {
        IsPressed = false;
        enabledInOrder.Remove(this);
        if (chosen == this) chosen = null;
    }

    private bool CanBePressed => Interactable && IsActiveAndEnabled;

    private Vector2 Centre
    {
        get
        {
            if (GetComponent<UiRect>() is not { } rect) return Vector2.Zero;
            var (min, max) = rect.GetScreenBounds();
            return (min + max) / 2;
        }
    }

    private bool Hit(Touch touch) => GetComponent<UiRect>()?.ContainsScreenPoint(touch.Position) ?? false;
}
