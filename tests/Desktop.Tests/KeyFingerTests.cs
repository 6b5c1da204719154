/*
 * Runs engine frames with a KeyFinger as the touch source and checks the touch that the game would
 * see. The source reads the local direction anew at each frame, so setting that variable is the
 * same as pressing or letting go of keys.
 */
using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Desktop.Tests;

/// <summary>The keys drive the game's touch 0 through the real touch input: a press at the anchor, then a drag.</summary>
public class KeyFingerTests
{
    [Fact]
    public void Held_keys_press_at_the_anchor_then_drag_towards_their_direction_and_release()
    {
        EngineLoop.Reset(new SimulatedClock(1 / 60.0), Path.Combine(Path.GetTempPath(), "soap-tests", Guid.NewGuid().ToString("N")));
        var finger = new KeyFinger();
        var direction = Vector2.Zero;
        TouchInput.Source = new FingerSource(() => finger.Next(direction, 1280, 720));

        direction = new Vector2(1, 1);
        EngineLoop.RunFrame();
        var began = TouchInput.GetTouch(0);
        Assert.Equal(TouchPhase.Began, began.Phase);
        // The anchor is at half the width and 216 / 720 = 0.3 of the height.
        AssertNear(new Vector2(640, 216), began.Position);

        EngineLoop.RunFrame();
        var moved = TouchInput.GetTouch(0);
        Assert.Equal(TouchPhase.Moved, moved.Phase);
        // The drag is 108 pixels, 0.15 of the height, and a diagonal goes no further than a
        // straight push.
        Assert.Equal(108, (moved.Position - began.Position).Length(), 3);
        AssertNear(Vector2.Normalize(direction), Vector2.Normalize(moved.Position - began.Position));

        direction = new Vector2(-1, 0);
        EngineLoop.RunFrame();
        // The new position is measured from the anchor, not from where the finger was before.
        AssertNear(new Vector2(640 - 108, 216), TouchInput.GetTouch(0).Position);

        direction = Vector2.Zero;
        EngineLoop.RunFrame();
        Assert.Equal(TouchPhase.Ended, TouchInput.GetTouch(0).Phase);
        // The ended touch is reported for one frame and is gone in the next.
        EngineLoop.RunFrame();
        Assert.Equal(0, TouchInput.TouchCount);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    private sealed class FingerSource(Func<PointerState> read) : ITouchSource
    {
        public PointerState Read() => read();
    }
}
