namespace SoapWorkshop.Desktop.Tests;

/// <summary>Taps the window library's once-a-frame look misses, found from the display's own presses and releases.</summary>
public class MissedTapsTests
{
    // Each frame: the library's look (D down, U up), then the display's changes since the last frame (P press, R release).
    [Theory]
    [InlineData("U | U PR", 1)]         // press and release between two looks
    [InlineData("U PRPR", 2)]           // a double tap inside one frame
    [InlineData("D P | U R", 0)]        // an ordinary click, seen down
    [InlineData("D | U PR", 0)]         // seen down, the display's report a frame late
    [InlineData("U P | D | U R", 0)]    // the display's report a frame early
    [InlineData("U P | U | U R", 1)]    // a press and release apart, no look saw it down
    [InlineData("U R", 0)]              // a release of a press from before the count began
    [InlineData("U PR | U PR | U PR | U PR | U PR", 3)] // nothing read them: only a few are kept
    public void A_press_and_release_that_no_look_saw_down_is_a_missed_tap(string frames, int missed)
    {
        var taps = new MissedTaps();
        foreach (var frame in frames.Split('|', StringSplitOptions.TrimEntries))
        {
            var parts = frame.Split(' ');
            taps.Look(parts[0] == "D", parts.Length > 1 ? [.. parts[1].Select(c => c == 'P')] : []);
        }
        Assert.Equal(missed, taps.Pending);
        for (var i = 0; i < missed; i++) Assert.True(taps.Take());
        Assert.False(taps.Take());
    }
}
