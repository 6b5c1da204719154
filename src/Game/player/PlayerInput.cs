using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// The one reader of the touch screen: follows touch 0, keeps class-wide positions and announces its phases.
/// The level holds exactly one; a second would fire every list twice a frame.
/// </summary>
public sealed class PlayerInput : Behaviour
{
    public static Action? OnFirstTouch;
    public static Action? OnTouchBegan;
    public static Action? OnTouchEnded;
    public static Action? OnTouchMoved;
    public static Action? OnTouch;

    public static bool isOnTouch;

    private static Vector3 moveDelta;
    private static Vector3 centerTouchPos;
    private static Vector3 lastTouchPos;

    private bool touchWas;

    static PlayerInput() => ClassWideState.Register(ResetClassWide);

    public static Vector3 MoveDelta => moveDelta;

    /// <summary>How far the touch moved since the previous frame with a touch.</summary>
    public static Vector3 TouchMoveDelta { get; private set; }

    public static Vector3 LastTouchPos => lastTouchPos;

    public static Vector3 FirstTouchPos => centerTouchPos;

    /// <summary>Re-centres on the finger if one is down; always clears the move delta.</summary>
    public static void ResetPositions()
    {
        if (TouchInput.TouchCount > 0) centerTouchPos = ToScreen(TouchInput.GetTouch(0).Position);
        moveDelta = Vector3.Zero;
    }

    public static void ResetPositions(Vector3 newCenter)
    {
        centerTouchPos = newCenter;
        moveDelta = Vector3.Zero;
    }

    protected override void EveryFrame()
    {
        if (TouchInput.TouchCount == 0) return;

        var touch = TouchInput.GetTouch(0);
        var p = ToScreen(touch.Position);
        var phase = touch.Phase;

        if (phase == TouchPhase.Began)
        {
            ResetPositions();
            isOnTouch = true;
            if (!touchWas)
            {
                OnFirstTouch?.Invoke();
                touchWas = true;
            }
            lastTouchPos = p;
            OnTouchBegan?.Invoke();
        }
        else if (phase == TouchPhase.Ended)
        {
            // Listeners still see the previous frame's position here.
            isOnTouch = false;
            OnTouchEnded?.Invoke();
        }

        // A cancelled touch falls through like a stationary one: still held, no end announced.
        TouchMoveDelta = p - lastTouchPos;
        lastTouchPos = p;
        moveDelta = lastTouchPos - centerTouchPos;

        if (phase == TouchPhase.Moved) OnTouchMoved?.Invoke();
        OnTouch?.Invoke();
    }

    private static Vector3 ToScreen(Vector2 position) => new(position.X, position.Y, 0);

    private static void ResetClassWide()
    {
        OnFirstTouch = null;
        OnTouchBegan = null;
        OnTouchEnded = null;
        OnTouchMoved = null;
        OnTouch = null;
        isOnTouch = false;
        moveDelta = Vector3.Zero;
        centerTouchPos = Vector3.Zero;
        lastTouchPos = Vector3.Zero;
        TouchMoveDelta = Vector3.Zero;
    }
}
