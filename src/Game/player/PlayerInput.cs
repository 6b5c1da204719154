using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// The one reader of the touch screen: follows touch 0, keeps class-wide positions and announces its phases.
/// The level holds exactly one; a second would fire every list twice a frame.
/// </summary>
public sealed class PlayerInput : Behaviour
{
    public static readonly ClassWideCallbacks OnFirstTouch = new();
    public static readonly ClassWideCallbacks OnTouchBegan = new();
    public static readonly ClassWideCallbacks OnTouchEnded = new();
    public static readonly ClassWideCallbacks OnTouchMoved = new();
    public static readonly ClassWideCallbacks OnTouch = new();

    private static readonly ClassWide<bool> onTouch = new();
    private static readonly ClassWide<Vector3> moveDelta = new();
    private static readonly ClassWide<Vector3> centerTouchPos = new();
    private static readonly ClassWide<Vector3> lastTouchPos = new();
    private static readonly ClassWide<Vector3> touchMoveDelta = new();

    private bool touchWas;

    /// <summary>A finger is down: set when a touch begins, cleared when it ends.</summary>
    public static bool isOnTouch => onTouch.Value;

    public static Vector3 MoveDelta => moveDelta.Value;

    /// <summary>How far the touch moved since the previous frame with a touch.</summary>
    public static Vector3 TouchMoveDelta => touchMoveDelta.Value;

    public static Vector3 LastTouchPos => lastTouchPos.Value;

    public static Vector3 FirstTouchPos => centerTouchPos.Value;

    /// <summary>Re-centres on the finger if one is down; always clears the move delta.</summary>
    public static void ResetPositions()
    {
        if (TouchInput.TouchCount > 0) centerTouchPos.Value = ToScreen(TouchInput.GetTouch(0).Position);
        moveDelta.Value = Vector3.Zero;
    }

    public static void ResetPositions(Vector3 newCenter)
    {
        centerTouchPos.Value = newCenter;
        moveDelta.Value = Vector3.Zero;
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
            onTouch.Value = true;
            if (!touchWas)
            {
                OnFirstTouch.Invoke();
                touchWas = true;
            }
            lastTouchPos.Value = p;
            OnTouchBegan.Invoke();
        }
        else if (phase == TouchPhase.Ended)
        {
            // Listeners still see the previous frame's position here.
            onTouch.Value = false;
            OnTouchEnded.Invoke();
        }

        // A cancelled touch falls through like a stationary one: still held, no end announced.
        touchMoveDelta.Value = p - lastTouchPos.Value;
        lastTouchPos.Value = p;
        moveDelta.Value = p - centerTouchPos.Value;

        if (phase == TouchPhase.Moved) OnTouchMoved.Invoke();
        OnTouch.Invoke();
    }

    private static Vector3 ToScreen(Vector2 position) => new(position.X, position.Y, 0);
}
