using SoapWorkshop.Engine;

namespace SoapWorkshop.Desktop;

/// <summary>
/// Reports the window's focus changes to the game (losing it writes the save) and opens the pause menu when the
/// focus goes, unless nobody watches the run. A window that never had the focus (a virtual screen without a
/// window manager) has none to lose.
/// </summary>
public sealed class FocusFollower(PauseMenu menu, bool pauseOnLoss)
{
    private bool focused = true;
    private bool everFocused;

    /// <summary>Once a frame, with whether the window has the focus now.</summary>
    public void Update(bool focusedNow)
    {
        everFocused |= focusedNow;
        if (focusedNow == focused) return;
        focused = focusedNow;
        Application.SetFocus(focused);
        if (!focused && everFocused && pauseOnLoss) menu.Open();
    }
}
