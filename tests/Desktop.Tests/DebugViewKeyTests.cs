/*
 * Feeds DebugViewKey presses and releases with made-up times and reads the result from
 * DebugView.IsOn.
 */
using SoapWorkshop.Engine;

namespace SoapWorkshop.Desktop.Tests;

public class DebugViewKeyTests
{
    [Fact]
    public void A_tap_toggles_the_debug_view_and_a_hold_shows_it_only_while_held()
    {
        EngineLoop.Reset(new SimulatedClock(1 / 60.0), Path.Combine(Path.GetTempPath(), "soap-tests", Guid.NewGuid().ToString("N")));
        var key = new DebugViewKey();
        Assert.False(DebugView.IsOn);

        key.Update(pressed: true, released: false, now: 1);
        key.Update(pressed: false, released: true, now: 1.1);
        Assert.True(DebugView.IsOn);

        key.Update(pressed: true, released: false, now: 2);
        key.Update(pressed: false, released: true, now: 2.1);
        Assert.False(DebugView.IsOn);

        // The view comes on at the press itself. Letting go after 0.1 seconds above left it
        // switched, while 1 second here counts as a hold and switches it back.
        key.Update(pressed: true, released: false, now: 3);
        Assert.True(DebugView.IsOn);
        key.Update(pressed: false, released: true, now: 4);
        Assert.False(DebugView.IsOn);
    }
}
