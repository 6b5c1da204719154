namespace SoapWorkshop.Desktop;

/// <summary>
/// Finds the taps of the left button that the window library never saw: it looks at the button once a frame, so
/// a press and its release that both fall between two looks (a touchpad's tap, a remote desktop's click) leave
/// no trace there. The display's own presses and releases, counted apart, show them: a press-release cycle
/// during which no look saw the button down is a missed tap, kept for the game to see as a touch of one frame.
/// </summary>
public sealed class MissedTaps
{
    // More could only pile up while nothing reads them; a backlog would be taps the player no longer expects.
    private const int MostPending = 3;

    private bool downAtLastLook;
    private bool cycleOpen;
    private bool seenInCycle;

    public int Pending { get; private set; }

    /// <summary>
    /// Once a frame, after the window library's look: whether it sees the button down now, then the display's
    /// presses (true) and releases (false) of the button since the last frame, in order. A press the display
    /// reports may come a frame before or after the library's look at it, so a look on either side counts.
    /// </summary>
    public void Look(bool downNow, IReadOnlyList<bool> changes)
    {
        if (cycleOpen && downNow) seenInCycle = true;
        // By index: a foreach over the interface would box its enumerator every frame.
        for (var i = 0; i < changes.Count; i++)
        {
            if (changes[i])
            {
                cycleOpen = true;
                seenInCycle = downNow || downAtLastLook;
            }
            else if (cycleOpen)
            {
                cycleOpen = false;
                if (!seenInCycle) Pending = Math.Min(MostPending, Pending + 1);
            }
        }
        downAtLastLook = downNow;
    }

    /// <summary>Takes one missed tap, if there is one.</summary>
    public bool Take()
    {
        if (Pending == 0) return false;
        Pending--;
        return true;
    }
}
