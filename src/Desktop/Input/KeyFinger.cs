using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Desktop;

/// <summary>
/// A virtual finger steered by keys or a stick: it goes down at a fixed point in the lower middle of the screen
/// and, from the next frame on, sits a little way off it in the direction given (as far as the direction is
/// long, up to 1), so the game reads a drag from there. While a screen's button can take the focus the keys
/// work the buttons instead, so the finger does not steer (its point lies inside a screen's button); then, and
/// after <see cref="HoldUntilReleased"/>, it waits for the keys to be let go. A key's press of a button is a
/// <see cref="Tap"/> on it, so it reaches the game, and a recording of the run, as a touch does.
/// </summary>
public sealed class KeyFinger
{
    private bool down;
    private bool heldBack;
    private Vector2? tapAt;
    private bool tapping;

    /// <summary>The finger for this frame, from the direction (x right, y up; zero when nothing steers).</summary>
    public PointerState Next(Vector2 direction, int screenWidth, int screenHeight)
    {
        if (tapAt is { } at)
        {
            // Down for a frame, then up where it went down: a click.
            tapping = !tapping;
            if (!tapping) tapAt = null;
            return tapping ? new PointerState(true, at) : PointerState.Up;
        }
        if (UiButton.Focused is not null) heldBack = true;
        else if (direction == Vector2.Zero) heldBack = false;
        if (heldBack || direction == Vector2.Zero)
        {
            down = false;
            return PointerState.Up;
        }
        var anchor = new Vector2(screenWidth * 0.5f, screenHeight * 0.3f);
        var reach = direction.LengthSquared() > 1 ? Vector2.Normalize(direction) : direction;
        var position = down ? anchor + reach * screenHeight * 0.15f : anchor;
        down = true;
        return new PointerState(true, position);
    }

    /// <summary>Lifts the finger (the mouse took over).</summary>
    public void Lift() => down = false;

    /// <summary>Taps the screen at a point (pixels from the bottom-left) over the next two frames, before any steering.</summary>
    public void Tap(Vector2 at)
    {
        tapAt ??= at;
        down = false;
    }

    /// <summary>Lifts the finger until the keys and the stick are let go (they worked the pause menu).</summary>
    public void HoldUntilReleased()
    {
        down = false;
        heldBack = true;
    }
}
