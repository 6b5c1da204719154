using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Desktop;

/// <summary>
/// Where one frame's key and gamepad presses go: to the pause menu while it is open (the game then runs no
/// frame); otherwise to the focused button of a screen, if one shows: arrows, the d-pad or the stick move the
/// focus, Enter, Space or the south button press it with a tap of the key finger (which steers nothing
/// meanwhile). The presses that close the menu go nowhere else, and keys held through it steer again only once
/// let go.
/// </summary>
public sealed class FrameKeys(PauseMenu menu, KeyFinger finger)
{
    /// <summary>The menu closed this frame: the mouse button down now belongs to it too.</summary>
    public bool Resumed { get; private set; }

    /// <summary>Whether the game runs a frame now.</summary>
    public bool Handle(MenuInput input, bool menuToggle, int screenWidth, int screenHeight)
    {
        var wasOpen = menu.IsOpen;
        if (menuToggle)
        {
            if (menu.IsOpen) menu.Back();
            else menu.Open();
        }
        else menu.Handle(input, screenWidth, screenHeight);
        Resumed = wasOpen && !menu.IsOpen;
        if (menu.IsOpen) return false;
        if (Resumed) finger.HoldUntilReleased();
        else if (UiButton.Focused is { } focused)
        {
            if (input.Confirm && focused.GetComponent<UiRect>() is { } rect)
            {
                var (min, max) = rect.GetScreenBounds();
                finger.Tap((min + max) / 2);
            }
            else UiButton.MoveFocus(new Vector2((input.Right ? 1 : 0) - (input.Left ? 1 : 0), (input.Up ? 1 : 0) - (input.Down ? 1 : 0)));
        }
        return true;
    }
}
