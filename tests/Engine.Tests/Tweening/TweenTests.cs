/*
 * Checks single tweens from start to end: easing, delays, completion, killing, lost targets and
 * reused handles. A test starts tweens through the static Tween methods, advances the engine with
 * Frames and reads the transform, a captured variable or a callback count. Frames last 1/60 s
 * unless a test sets Clock.FrameStep, so 0.5 s is 30 frames. Many tests run on well past the end,
 * because a late or repeated callback would show only then.
 */
using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Engine.Tests.Tweening;

public class TweenTests : EngineTest
{
    private readonly Transform item = new SceneObject("Item").Transform;

    [Fact]
    public void Move_follows_the_default_out_quad_ease_and_lands_on_its_target_once()
    {
        var completions = 0;
        var tween = Tween.Move(item, new Vector3(4, 0, 0), 0.5f).OnComplete(() => completions++);

        Frames(15);
        Assert.Equal(3, item.Position.X, 3); // out-quad at half time: 3/4 of the way
        // This reaches frame 29 of 30, the last one on which the tween may still be alive.
        Frames(14);
        Assert.True(tween.IsAlive);
        Frames(1);
        Assert.Equal(new Vector3(4, 0, 0), item.Position);
        Assert.Equal(1, completions);
        Assert.False(tween.IsAlive);
        Frames(5);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_curve_set_on_a_tween_replaces_the_named_ease()
    {
        Clock.FrameStep = 0.25;
        var value = 0f;
        // The later SetEase wins. The flat-ended curve gives 3t² - 2t³, which at t = 0.25 is
        // 0.1875 - 0.03125 = 0.15625.
        Tween.To(() => value, v => value = v, 1, 1).SetEase(Ease.Linear).SetEase(new EaseCurve(new CurveKey(0, 0), new CurveKey(1, 1)));

        Frames(1);

        Assert.Equal(0.15625f, value, 4); // the flat-ended curve's smooth step, not a quarter of the way
    }

    [Fact]
    public void Start_value_is_read_when_the_delay_ends_and_the_delay_s_leftover_carries_on()
    {
        Clock.FrameStep = 0.1;
        var value = 0f;
        // The delay is deliberately no multiple of the 0.1 s step, so the third frame crosses its
        // end with 0.05 s to spare.
        Tween.To(() => value, v => value = v, 10, 1).SetDelay(0.25f).SetEase(Ease.Linear);

        Frames(2); // 0.2 s: still waiting, nothing written
        Assert.Equal(0, value);
        value = 2; // changed while the tween waits: the tween starts from here
        Frames(1); // 0.3 s: 0.05 s into the tween
        // The range is 8, from the changed value 2 to 10, so 0.05 s of 1 s gives 2.4. A start read
        // at creation would give 0.5.
        Assert.Equal(2 + 8 * 0.05f, value, 4);
        Frames(10);
        Assert.Equal(10, value);
    }

    [Fact]
    public void On_start_runs_once_when_the_delay_ends_and_not_for_a_tween_killed_while_waiting()
    {
        Clock.FrameStep = 0.1;
        var log = new List<int>();
        Tween.Scale(item, Vector3.Zero, 0.2f).SetDelay(0.25f).OnStart(() => log.Add(Time.FrameCount));
        var killed = Tween.Timer(1).SetDelay(0.5f).OnStart(() => log.Add(-1));

        // After 0.2 s both tweens still wait, so the kill comes before the second one's delay of
        // 0.5 s ends. The first one's 0.25 s runs out on frame 3.
        Frames(2);
        killed.Kill();
        Frames(5);

        Assert.Equal([3], log);
    }

    [Fact]
    public void Scaled_tweens_stop_with_time_while_real_time_tweens_go_on()
    {
        var scaled = new SceneObject("Scaled").Transform;
        Tween.LocalMove(scaled, Vector3.One, 0.5f);
        Tween.LocalMove(item, Vector3.One, 0.5f).SetRealTime();
        Time.Scale = 0;

        // Forty frames are about 0.67 s of real time, enough for the real-time move of 0.5 s,
        // while game time stands still.
        Frames(40);

        Assert.Equal(Vector3.Zero, scaled.LocalPosition);
        Assert.Equal(Vector3.One, item.LocalPosition);
    }

    [Fact]
    public void Complete_jumps_to_the_end_and_calls_back_while_kill_stops_silently()
    {
        var other = new SceneObject("Other").Transform;
        var log = new List<string>();
        var completed = Tween.Scale(item, Vector3.Zero, 1).OnComplete(() => log.Add("completed"));
        var killed = Tween.Scale(other, Vector3.Zero, 1).OnComplete(() => log.Add("killed"));
        Frames(6);
        // The size partway through the shrink is kept, to prove that a kill neither finishes the
        // tween nor puts the old size back.
        var sizeWhenKilled = other.LocalScale;

        completed.Complete();
        killed.Kill();
        // Completing an ended tween again must do nothing; the single log entry proves it.
        completed.Complete();
        Frames(90);

        Assert.Equal(Vector3.Zero, item.LocalScale);
        Assert.Equal(sizeWhenKilled, other.LocalScale);
        Assert.Equal(["completed"], log);
        Assert.False(completed.IsAlive);
        Assert.False(killed.IsAlive);
    }

    [Fact]
    public void Kill_with_complete_and_complete_before_the_delay_both_reach_the_end()
    {
        var calls = 0;
        var waiting = Tween.Move(item, new Vector3(0, 5, 0), 1).SetDelay(2).OnComplete(() => calls++);
        var other = new SceneObject("Other").Transform;
        var running = Tween.Move(other, new Vector3(0, 5, 0), 1).OnComplete(() => calls++);
        // After three frames one tween is still in its 2 s delay and the other is moving. No frame
        // follows the two calls, so the end values and callbacks must come from inside them.
        Frames(3);

        waiting.Complete();
        running.Kill(complete: true);

        Assert.Equal(new Vector3(0, 5, 0), item.Position);
        Assert.Equal(new Vector3(0, 5, 0), other.Position);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void Callbacks_may_complete_kill_and_start_tweens()
    {
        var log = new List<string>();
        var b = new SceneObject("B").Transform;
        var c = new SceneObject("C").Transform;
        // Declared before it is assigned so that the callback can capture it and reach its own
        // tween.
        Tween self = default;
        var second = Tween.Move(b, Vector3.One, 1).OnComplete(() => log.Add("b"));
        var third = Tween.Move(c, Vector3.One, 1).OnComplete(() => log.Add("c"));
        self = Tween.Timer(0.1f).OnComplete(() =>
        {
            log.Add("a");
            self.Complete(); // already over: no second call
            // This runs the callback of the second tween inside the current one, so "b" lands
            // between "a" and "next".
            second.Complete();
            third.Kill();
            var next = Tween.Timer(1).OnComplete(() => log.Add("next"));
            next.Complete(); // completing a tween that has not run yet
        });

        Frames(6);

        Assert.Equal(["a", "b", "next"], log);
        Assert.Equal(Vector3.One, b.Position);
        Assert.NotEqual(Vector3.One, c.Position);
        // Two more seconds go past the 1 s length of the other tweens, so a callback from the
        // killed or already completed ones would show.
        Frames(120);
        Assert.Equal(["a", "b", "next"], log);
    }

    [Fact]
    public void Completing_a_first_half_whose_callback_starts_a_second_half_lets_both_be_completed()
    {
        var fov = 60f;
        Tween outward = default;
        // The callback replaces the default handle with a live one, so outward is usable as soon
        // as inward has completed.
        var inward = Tween.To(() => fov, v => fov = v, 80, 0.5f).OnComplete(() => outward = Tween.To(() => fov, v => fov = v, 60, 0.5f));
        Frames(3);

        inward.Complete();
        // The value is still 80 because the second half has started but not moved yet.
        Assert.Equal(80, fov);
        Assert.True(outward.IsAlive);
        outward.Complete();

        Assert.Equal(60, fov);
        Assert.False(outward.IsAlive);
    }

    [Fact]
    public void A_tween_whose_target_was_destroyed_ends_silently()
    {
        var calls = 0;
        var owner = new SceneObject("Owner");
        var value = 0f;
        var move = Tween.Move(item, Vector3.One, 0.5f).OnComplete(() => calls++);
        // This tween works through closures and has no transform to follow, so LinkTo ties its
        // life to the owner.
        var linked = Tween.To(() => value, v => value = v, 1, 0.5f).LinkTo(owner).OnComplete(() => calls++);
        Frames(3);

        item.SceneObject.Destroy();
        owner.Destroy();
        Frames(60);

        Assert.Equal(0, calls);
        Assert.False(move.IsAlive);
        Assert.False(linked.IsAlive);
        linked.Complete(); // a stale handle does nothing
        Assert.Equal(0, calls);
    }

    [Fact]
    public void A_fresh_engine_start_ends_every_tween_without_callbacks()
    {
        var calls = 0;
        var tween = Tween.Timer(0.1f).OnComplete(() => calls++);

        // The reset drops the timer before its first frame; the 20 frames after it exceed the 6 it
        // needed.
        EngineLoop.Reset(Clock);
        Frames(20);

        Assert.False(tween.IsAlive);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_other_tweens_go_on()
    {
        var other = 0;
        // Both timers end on the same frame and the failing one was created first, so its
        // exception must not stop the second callback.
        Tween.Timer(0.1f).OnComplete(() => throw new InvalidOperationException("broken"));
        Tween.Timer(0.1f).OnComplete(() => other++);

        Frames(10);

        Assert.Equal(1, other);
        Assert.Contains(Log.Recent, e => e.Level == LogLevel.Error && e.Text.Contains("broken"));
    }

    [Fact]
    public void A_stale_handle_cannot_touch_the_tween_that_reuses_its_slot()
    {
        var old = Tween.Timer(0.05f);
        Frames(5); // ended, and its slot back in the pool
        var calls = 0;
        var fresh = Tween.Timer(0.5f).OnComplete(() => calls++);

        old.Kill();
        // The old handle must not attach to the new tween. If it did, the count would be 101 or
        // 100 instead of 1.
        old.OnComplete(() => calls += 100);
        Frames(40);

        Assert.Equal(1, calls);
        Assert.False(fresh.IsAlive);
    }

    [Fact]
    public void A_tween_started_in_a_callback_first_moves_the_next_frame()
    {
        var second = new SceneObject("Second").Transform;
        // The timer ends on frame 1 and the move lasts two frames, so X reads 0, 0.5 and 1 after
        // frames 1, 2 and 3.
        Tween.Timer(1 / 60f).OnComplete(() => Tween.LocalMove(second, Vector3.One, 1 / 30f).SetEase(Ease.Linear));

        Frames(1);
        Assert.Equal(Vector3.Zero, second.LocalPosition);
        Frames(1);
        Assert.Equal(0.5f, second.LocalPosition.X, 4);
        Frames(1);
        Assert.Equal(Vector3.One, second.LocalPosition);
    }

    [Fact]
    public void Move_along_one_axis_leaves_the_others_to_whoever_sets_them()
    {
        Tween.MoveY(item, 1.5f, 0.4f).SetEase(Ease.InOutSine);
        Frames(12);
        // X changes halfway through the 24 frames. A tween that wrote the whole position would put
        // X back to 0.
        item.Position = item.Position with { X = 3 };
        Frames(12);

        Assert.Equal(new Vector3(3, 1.5f, 0), item.Position);
    }

    [Fact]
    public void Rotations_take_the_shorter_way_and_end_on_the_target()
    {
        item.Rotation = Rotations.Euler(0, 90, 0);
        var target = Rotations.Euler(0, -60, 0);
        // From 90 to -60 degrees is 150 one way and 210 the other. Halfway along the short way is
        // 15 degrees; the long way would give 195.
        Tween.Rotate(item, target, 0.5f).SetEase(Ease.Linear);
        var parent = new SceneObject("Parent").Transform;
        parent.Rotation = Rotations.Euler(0, 90, 0);
        var local = new SceneObject("Local", parent).Transform;
        // The parent is turned by 90 degrees, so the check on the local rotation would fail if the
        // tween drove the world rotation.
        Tween.LocalRotate(local, new Vector3(0, 0, 20), 0.5f);

        Frames(15);
        Assert.True(Rotations.Angle(item.Rotation, Rotations.Euler(0, 15, 0)) < 0.1f); // through 0, not 180
        Frames(15);

        Assert.True(Rotations.Angle(item.Rotation, target) < 0.01f);
        Assert.True(Rotations.Angle(local.LocalRotation, Rotations.Euler(0, 0, 20)) < 0.01f);
    }
}
