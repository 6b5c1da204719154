using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Desktop.Tests;

/// <summary>The gamepad's left stick steers touch 0 through the same finger as the keys.</summary>
public class PadStickTests
{
    [Theory]
    [InlineData(0.1f, 0.1f, 0, 0)]      // inside the dead zone
    [InlineData(0.2f, 0, 0, 0)]         // on its edge
    [InlineData(1, 0, 1, 0)]            // the rim is full length
    [InlineData(0, -1, 0, 1)]           // the pad's up is y down
    [InlineData(0.6f, 0, 0.5f, 0)]      // half way between the dead zone and the rim
    [InlineData(1, -1, 0.7071f, 0.7071f)] // a corner is no longer than the rim
    [InlineData(float.NaN, 0, 0, 0)]    // a confused driver steers nothing
    public void The_stick_gives_a_direction_past_its_dead_zone_up_to_length_one(float x, float y, float dx, float dy)
    {
        var d = PadStick.Direction(x, y);
        Assert.Equal(dx, d.X, 3);
        Assert.Equal(dy, d.Y, 3);
    }

    [Fact]
    public void A_push_begins_at_the_anchor_moves_as_far_as_pushed_stays_still_when_held_and_ends_when_let_go_or_pulled_out()
    {
        EngineLoop.Reset(new SimulatedClock(1 / 60.0), Path.Combine(Path.GetTempPath(), "soap-tests", Guid.NewGuid().ToString("N")));
        var finger = new KeyFinger();
        var stick = (X: 0f, Y: 0f);
        TouchInput.Source = new FingerSource(() => finger.Next(PadStick.Direction(stick.X, stick.Y), 1280, 720));
        Touch Step()
        {
            EngineLoop.RunFrame();
            return TouchInput.GetTouch(0);
        }

        stick = (0.6f, 0);
        Assert.Equal(TouchPhase.Began, Step().Phase);
        var half = Step();
        Assert.Equal(TouchPhase.Moved, half.Phase);
        AssertNear(new Vector2(640 + 0.5f * 108, 216), half.Position);
        Assert.Equal(TouchPhase.Stationary, Step().Phase);

        stick = (1, 0);
        AssertNear(new Vector2(640 + 108, 216), Step().Position);

        // Pulled out mid-push: the pad reads as centred from then on, and the finger lifts.
        stick = (0, 0);
        Assert.Equal(TouchPhase.Ended, Step().Phase);
        EngineLoop.RunFrame();
        Assert.Equal(0, TouchInput.TouchCount);

        // Plugged in again: a new push is a new touch.
        stick = (0, -1);
        Assert.Equal(TouchPhase.Began, Step().Phase);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    private sealed class FingerSource(Func<PointerState> read) : ITouchSource
    {
        public PointerState Read() => read();
    }
}
