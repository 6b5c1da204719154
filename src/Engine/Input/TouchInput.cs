using System.Numerics;

namespace SoapWorkshop.Engine;

/// <summary>
/// The touch screen with a single finger, read once a frame from the touch source. A touch is reported
/// from the frame it began through the frame it ended (or was cancelled); then the count is 0.
/// </summary>
public static class TouchInput
{
    private static Touch current;
    private static bool wasDown;

    /// <summary>Where touches come from; null means no touch screen (no touches).</summary>
    public static ITouchSource? Source { get; set; }

    public static int TouchCount { get; private set; }

    /// <summary>The touch with the given index this frame; only index 0 exists.</summary>
    public static Touch GetTouch(int index)
    {
        if (index != 0 || TouchCount == 0) throw new ArgumentOutOfRangeException(nameof(index), "No touch with that index this frame.");
        return current;
    }

    internal static void Update()
    {
        var state = Source?.Read() ?? PointerState.Up;
        if (state.Canceled && wasDown)
        {
            current = current with { Phase = TouchPhase.Canceled, DeltaPosition = Vector2.Zero };
            TouchCount = 1;
            wasDown = false;
            return;
        }
        if (state.Down)
        {
            var delta = wasDown ? state.Position - current.Position : Vector2.Zero;
            var phase = !wasDown ? TouchPhase.Began : delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
            current = new Touch(0, state.Position, delta, phase);
            TouchCount = 1;
            wasDown = true;
        }
        else if (wasDown)
        {
            // The release is reported where the finger was last seen.
            current = current with { Phase = TouchPhase.Ended, DeltaPosition = Vector2.Zero };
            TouchCount = 1;
            wasDown = false;
        }
        else
        {
            TouchCount = 0;
        }
    }

    internal static void Reset()
    {
        Source = null;
        current = default;
        wasDown = false;
        TouchCount = 0;
    }
}
