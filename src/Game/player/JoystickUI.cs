using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// Draws a joystick: a background circle and a knob under the finger, shown and hidden through a group
/// alpha. Converts the joystick's screen pixels to canvas units. The circles are anchored at the canvas's
/// bottom-left corner, where touch positions are measured from.
/// </summary>
public sealed class JoystickUI : Behaviour
{
    internal UiRect circleBackground = null!;
    internal UiRect circleTouch = null!;
    internal float touchIconRadius;
    internal float backgroundRadius;
    private float backgroundRadiusInPixels;
    private bool isEnabled = true;
    private bool isVisible;
    private bool ignoreVisible;
    internal CanvasScaler canvasScaler = null!;
    internal UiGroup? canvasGroup;
    private Vector2 resolutionScaleFactor;
    private float joystickParamsScaleFactor;
    private float setUpRadius;
    private int screenWidth, screenHeight;

    public float JoystickScaledBackgroundRadius
    {
        get
        {
            FollowScreen();
            return backgroundRadiusInPixels;
        }
    }

    /// <summary>Writing activates or deactivates the view's object; while false the circles do not move.</summary>
    public bool IsEnabled
    {
        get => isEnabled;
        set
        {
            SceneObject.SetActive(value);
            isEnabled = value;
        }
    }

    /// <summary>Whether the joystick counts as shown; the drawn alpha follows unless visibility is ignored.</summary>
    public bool IsVisible
    {
        get => isVisible;
        set
        {
            if (canvasGroup is not null && !ignoreVisible) canvasGroup.Alpha = value ? 1 : 0;
            isVisible = value;
        }
    }

    /// <summary>Screen pixels per canvas unit, per axis.</summary>
    public Vector2 ResolutionScaleFactor
    {
        get
        {
            FollowScreen();
            return resolutionScaleFactor;
        }
    }

    public void SetUpJoystick(float backgroundRadius, float touchIconRadius)
    {
        setUpRadius = backgroundRadius;
        backgroundRadiusInPixels = joystickParamsScaleFactor * backgroundRadius;
        circleBackground.SizeDelta = new Vector2(2 * backgroundRadius);
        circleTouch.SizeDelta = new Vector2(2 * touchIconRadius);
    }

    public void UpdatePositions(Vector2 circleCenter, Vector3 touchPos)
    {
        if (!isEnabled) return;
        FollowScreen();
        circleBackground.AnchoredPosition = circleCenter / resolutionScaleFactor;
        circleTouch.AnchoredPosition = new Vector2(touchPos.X, touchPos.Y) / resolutionScaleFactor;
    }

    /// <summary>Hiding keeps the circles invisible whatever the joystick does; un-hiding shows them at once if a finger is down.</summary>
    public void HideAndIngoreVisibility(bool hide)
    {
        if (hide)
        {
            IsVisible = false;
            ignoreVisible = true;
            return;
        }
        ignoreVisible = false;
        if (PlayerInput.isOnTouch) IsVisible = true;
    }

    protected override void AtCreation()
    {
        canvasGroup ??= GetComponent<UiGroup>();
        TakeScreenSize();
        SetUpJoystick(backgroundRadius, touchIconRadius);
    }

    // A phone's screen keeps its size; a desktop window can be resized at any time, and the factors must follow it
    // or the knob drifts away from the finger.
    private void FollowScreen()
    {
        if (Screen.Width == screenWidth && Screen.Height == screenHeight) return;
        TakeScreenSize();
        backgroundRadiusInPixels = joystickParamsScaleFactor * setUpRadius;
    }

    private void TakeScreenSize()
    {
        var reference = canvasScaler.ReferenceResolution;
        (screenWidth, screenHeight) = (Screen.Width, Screen.Height);
        float width = screenWidth, height = screenHeight;
        // Both factors come out as the height ratio: lengths follow the screen height against the reference.
        var aspect = reference.X / reference.Y / (width / height);
        resolutionScaleFactor = new Vector2(aspect * (width / reference.X), height / reference.Y);
        joystickParamsScaleFactor = aspect * (width / reference.X);
    }
}
