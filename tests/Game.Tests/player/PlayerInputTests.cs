/*
 * Feeds PlayerInput a scripted finger and checks which static callback lists fire, in what order,
 * and which positions listeners and later readers see. The constructor adds the component and
 * hooks a recorder to each list, so the recorded names tell the story of a frame. A finger action
 * only counts once Frame has run. The lists do not belong to one instance, so a second PlayerInput
 * fires the same recorders.
 */
using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.Player;

public sealed class PlayerInputTests : PlayerTest
{
    private readonly List<string> fired = [];

    public PlayerInputTests()
    {
        AddPlayerInput();
        PlayerInput.OnFirstTouch.Add(() => fired.Add("first"));
        PlayerInput.OnTouchBegan.Add(() => fired.Add("began"));
        PlayerInput.OnTouchEnded.Add(() => fired.Add("ended"));
        PlayerInput.OnTouchMoved.Add(() => fired.Add("moved"));
        PlayerInput.OnTouch.Add(() => fired.Add("touch"));
    }

    // One step of the finger per frame: p = press, m = move, s = stay, r = release, c = cancel, u = up.
    // Each step lists what the lists received in that frame.
    [Theory]
    [InlineData("p", "first began touch")]
    [InlineData("p s", "first began touch | touch")]
    [InlineData("p m", "first began touch | moved touch")]
    [InlineData("p m r", "first began touch | moved touch | ended touch")]
    [InlineData("p r u", "first began touch | ended touch | -")]
    [InlineData("p r u p", "first began touch | ended touch | - | began touch")]
    [InlineData("p c u", "first began touch | touch | -")]
    [InlineData("p c u p m", "first began touch | touch | - | began touch | moved touch")]
    [InlineData("u u", "- | -")]
    public void Phases_fire_the_lists_in_order(string steps, string expected)
    {
        var x = 100f;
        var frames = new List<string>();
        foreach (var step in steps.Split(' '))
        {
            // The letters s and u have no case: the finger is simply left as it is, held or up.
            switch (step)
            {
                case "p": Press(x, 50); break;
                case "m": MoveTo(x += 10, 50); break;
                case "r": Finger.Release(); break;
                case "c": Finger.Cancel(); break;
            }
            // Cleared just before the frame, so each entry holds only what that frame fired, with
            // a dash for nothing.
            fired.Clear();
            Frame();
            frames.Add(fired.Count == 0 ? "-" : string.Join(' ', fired));
        }
        Assert.Equal(expected, string.Join(" | ", frames));
    }

    [Fact]
    public void Positions_follow_the_touch_and_keep_the_release_values_while_up()
    {
        Press(100, 50);
        Frame();
        Assert.True(PlayerInput.isOnTouch);
        Assert.Equal(new Vector3(100, 50, 0), PlayerInput.FirstTouchPos);
        Assert.Equal(Vector3.Zero, PlayerInput.MoveDelta);
        Assert.Equal(Vector3.Zero, PlayerInput.TouchMoveDelta);

        MoveTo(130, 10);
        Frame();
        Assert.Equal(new Vector3(130, 10, 0), PlayerInput.LastTouchPos);
        // MoveDelta runs from the first touch position to the last, while TouchMoveDelta covers
        // one frame. They agree here because this is the first move.
        Assert.Equal(new Vector3(30, -40, 0), PlayerInput.MoveDelta);
        Assert.Equal(new Vector3(30, -40, 0), PlayerInput.TouchMoveDelta);

        MoveTo(140, 10);
        Frame();
        Finger.Release();
        Frames(3);
        Assert.False(PlayerInput.isOnTouch);
        // After the second move the total is (140, 10) - (100, 50) = (40, -40). It outlives the
        // release, whereas the per-frame delta returns to zero.
        Assert.Equal(new Vector3(40, -40, 0), PlayerInput.MoveDelta);
        Assert.Equal(Vector3.Zero, PlayerInput.TouchMoveDelta);
        Assert.Equal(new Vector3(140, 10, 0), PlayerInput.LastTouchPos);
        Assert.Equal(new Vector3(100, 50, 0), PlayerInput.FirstTouchPos);
    }

    [Fact]
    public void Moved_listeners_see_this_frames_position_and_ended_listeners_the_previous_one()
    {
        Vector3 seenOnMove = default, seenOnEnd = default;
        // Starts as true, so the final check passes only if the ended listener ran and saw the
        // touch already released.
        var heldOnEnd = true;
        PlayerInput.OnTouchMoved.Add(() => seenOnMove = PlayerInput.LastTouchPos);
        PlayerInput.OnTouchEnded.Add(() => (seenOnEnd, heldOnEnd) = (PlayerInput.LastTouchPos, PlayerInput.isOnTouch));

        Press(10, 10);
        Frame();
        MoveTo(20, 30);
        Frame();
        Assert.Equal(new Vector3(20, 30, 0), seenOnMove);

        // The release is reported at the last seen position, so the two agree here.
        Finger.Release();
        Frame();
        Assert.Equal(new Vector3(20, 30, 0), seenOnEnd);
        Assert.False(heldOnEnd);
    }

    [Fact]
    public void A_cancelled_touch_stays_held()
    {
        Press(10, 10);
        Frame();
        Finger.Cancel();
        Frames(2);
        // A cancel is not treated as a release, so the touch still counts as held in the frames
        // after it.
        Assert.True(PlayerInput.isOnTouch);
        Assert.DoesNotContain("ended", fired);
    }

    [Fact]
    public void First_touch_fires_once_per_instance()
    {
        Press(10, 10);
        Frame();
        Finger.Release();
        Frame();
        // The earlier component is still there, so two instances now read the same finger.
        AddPlayerInput();
        fired.Clear();
        Press(10, 10);
        Frame();
        // The old instance has had its first touch; the new one has not. Both announce the touch.
        Assert.Single(fired, f => f == "first");
        Assert.Equal(2, fired.Count(f => f == "began"));
    }

    [Fact]
    public void A_callback_that_removes_itself_still_lets_the_others_of_the_firing_run()
    {
        var calls = new List<int>();
        // Declared before the lambda is assigned, so that the lambda can name itself when it
        // removes itself.
        Action? first = null;
        first = () => { calls.Add(1); PlayerInput.OnFirstTouch.Remove(first!); };
        PlayerInput.OnFirstTouch.Add(first);
        // If the firing walked the live list by index, the removal would shift this callback into
        // the freed slot and it would be skipped.
        PlayerInput.OnFirstTouch.Add(() => calls.Add(2));
        Press(10, 10);
        Frame();
        Assert.Equal([1, 2], calls);
    }

    [Fact]
    public void ResetPositions_without_a_finger_zeroes_the_delta_and_keeps_the_centre()
    {
        Press(10, 10);
        Frame();
        MoveTo(50, 10);
        Frame();
        Finger.Release();
        Frames(2);

        // Before this call MoveDelta is (40, 0). Without an argument the delta becomes zero and
        // the first position stays; with one, only the first position takes the new value and the
        // last one is kept.
        PlayerInput.ResetPositions();
        Assert.Equal(Vector3.Zero, PlayerInput.MoveDelta);
        Assert.Equal(new Vector3(10, 10, 0), PlayerInput.FirstTouchPos);

        PlayerInput.ResetPositions(new Vector3(1, 2, 3));
        Assert.Equal(new Vector3(1, 2, 3), PlayerInput.FirstTouchPos);
        Assert.Equal(new Vector3(50, 10, 0), PlayerInput.LastTouchPos);
    }
}
