/*
 * Checks routines, which are iterators that yield waits, and delayed calls made by method name.
 * Steps are logged with the frame number, so a test can state exactly when something resumed. A
 * simulated clock advances a fixed amount per frame, which turns waits in seconds into frame
 * counts. The tests also cover what stops a pending routine or call: deactivation, destruction,
 * cancelling or a time scale of zero.
 */
namespace SoapWorkshop.Engine.Tests.Routines;

public class RoutineTests : EngineTest
{
    private sealed class Host : Behaviour
    {
        /// <summary>
        /// Ping and Pong are reached by name through CallLater, so renaming them breaks the tests
        /// without a compile error.
        /// </summary>
        public readonly List<string> Steps = [];
        public void Ping() => Steps.Add($"ping@{Time.FrameCount}");
        public void Pong() => Steps.Add($"pong@{Time.FrameCount}");
    }

    private static Host MakeHost() => new SceneObject("host").AddComponent(new Host());

    /// <summary>
    /// Logs once on start and once after each wait, so the log holds one entry more than the number
    /// of waits that have finished.
    /// </summary>
    private static IEnumerator<Wait> Sequence(List<string> log, params Wait[] waits)
    {
        log.Add($"start@{Time.FrameCount}");
        foreach (var wait in waits)
        {
            yield return wait;
            log.Add($"resume@{Time.FrameCount}");
        }
    }

    [Fact]
    public void First_step_runs_at_start_and_each_wait_resumes_when_due()
    {
        var host = MakeHost();
        var log = new List<string>();
        host.StartRoutine(Sequence(log, Wait.NextFrame, Wait.Seconds(0.1f), Wait.RealSeconds(0.05f)));
        // Checked before any frame has run: the code up to the first yield executes inside
        // StartRoutine itself.
        Assert.Equal(["start@0"], log);
        Frames(12);
        // 60 frames a second: next frame is 1; 0.1 s of game time after frame 1 is frame 7; 0.05 s real after that, frame 10.
        Assert.Equal(["start@0", "resume@1", "resume@7", "resume@10"], log);
    }

    [Fact]
    public void Game_time_waits_stop_at_time_scale_zero_but_real_time_waits_run()
    {
        var host = MakeHost();
        var game = new List<string>();
        var real = new List<string>();
        Time.Scale = 0;
        host.StartRoutine(Sequence(game, Wait.Seconds(0.05f)));
        host.StartRoutine(Sequence(real, Wait.RealSeconds(0.05f)));
        // Half a second of real time, ten times the wait, while game time stands still.
        Frames(30);
        Assert.Single(game);
        Assert.Equal(2, real.Count);
        Time.Scale = 1;
        // At 60 frames a second 0.05 s takes 3 frames; the fourth is a margin against rounding.
        Frames(4);
        Assert.Equal(2, game.Count);
    }

    [Fact]
    public void Deactivation_stops_routines_but_disabling_the_behaviour_does_not()
    {
        var host = MakeHost();
        var log = new List<string>();
        var routine = host.StartRoutine(Sequence(log, Wait.NextFrame, Wait.NextFrame, Wait.NextFrame));
        host.Enabled = false;
        Frames(1);
        // The start plus one resume, made while the behaviour was disabled.
        Assert.Equal(2, log.Count);
        host.SceneObject.SetActive(false);
        Assert.False(routine.IsRunning);
        host.SceneObject.SetActive(true);
        // Reactivating does not revive the stopped routine, so the log stays at two entries.
        Frames(3);
        Assert.Equal(2, log.Count);
    }

    [Fact]
    public void Wait_until_and_wait_for_another_routine()
    {
        var host = MakeHost();
        var open = false;
        var first = new List<string>();
        var second = new List<string>();
        var gate = host.StartRoutine(Sequence(first, Wait.Until(() => open)));
        host.StartRoutine(Sequence(second, Wait.For(gate)));
        Frames(3);
        Assert.Single(first);
        Assert.Single(second);
        open = true;
        // The condition is looked at again during this frame, and the first routine runs to its
        // end.
        Frames(1);
        Assert.Equal(2, first.Count);
        // The second routine gets one more frame to notice that the first has ended. The test does
        // not say whether it could already resume in the same frame.
        Frames(1);
        Assert.Equal(2, second.Count);
    }

    [Fact]
    public void Physics_step_waits_resume_after_each_step()
    {
        // Twice the physics step of 0.02 s.
        Clock.FrameStep = 0.04;
        var host = MakeHost();
        var log = new List<string>();
        host.StartRoutine(Sequence(log, Wait.PhysicsStep, Wait.PhysicsStep));
        Frames(1);
        // Two physics steps in one 0.04 s frame.
        Assert.Equal(["start@0", "resume@1", "resume@1"], log);
    }

    [Fact]
    public void A_zero_second_wait_yielded_in_a_frame_resumes_in_the_next_one()
    {
        var host = MakeHost();
        var log = new List<string>();
        var started = false;
        // Starts the routine from inside a frame rather than from the test body, since the risk is
        // that a wait which is already due resumes later in that same frame.
        host.SceneObject.AddComponent(new FrameHook(() =>
        {
            // The hook runs every frame, so without this flag a second routine would start and add
            // its own entries to the log.
            if (started) return;
            started = true;
            host.StartRoutine(Sequence(log, Wait.Seconds(0)));
        }));
        Frames(1);
        Assert.Equal(["start@1"], log);
        Frames(1);
        Assert.Equal(["start@1", "resume@2"], log);
    }

    private sealed class FrameHook(Action action) : Behaviour
    {
        protected override void EveryFrame() => action();
    }

    [Fact]
    public void Starting_on_an_inactive_object_warns_and_does_nothing()
    {
        var host = MakeHost();
        host.SceneObject.SetActive(false);
        var log = new List<string>();
        var routine = host.StartRoutine(Sequence(log, Wait.NextFrame));
        // A handle is returned even though nothing started, so callers can query it without a null
        // check.
        Assert.False(routine.IsRunning);
        Assert.Empty(log);
        Assert.Contains(Log.Recent, e => e.Level == LogLevel.Warning);
    }

    [Fact]
    public void Delayed_calls_follow_game_time_fire_while_inactive_and_die_with_their_object()
    {
        var host = MakeHost();
        host.CallLater("Ping", 0.1f);
        Assert.True(host.IsCallLaterPending("Ping"));
        // 0.1 s is 6 frames, so after 5 the call is still outstanding.
        Frames(5);
        Assert.Empty(host.Steps);
        // Unlike a routine, the pending call survives deactivation and fires on frame 6. The
        // object stays inactive for the rest of the test.
        host.SceneObject.SetActive(false);
        Frames(1);
        Assert.Equal(["ping@6"], host.Steps);

        host.CallLater("Ping", 0.1f);
        host.CancelCallLater("Ping");
        Frames(10);
        Assert.Single(host.Steps);

        // Game time does not move at scale zero, so even a wait shorter than one frame stays
        // pending.
        Time.Scale = 0;
        host.CallLater("Ping", 0.01f);
        Frames(10);
        Assert.Single(host.Steps);
        // The scale is restored only after the object is gone; otherwise the pending call would
        // fire and hide what is being tested.
        host.SceneObject.Destroy();
        Time.Scale = 1;
        Frames(10);
        Assert.Single(host.Steps);
    }

    /// <summary>
    /// Both hosts have the same two calls pending and only host a cancels. A name drops that one
    /// call, leaving a:pong; null drops everything pending on a. Host b is unaffected in both
    /// cases.
    /// </summary>
    [Theory]
    [InlineData("Ping", new[] { "b:ping", "b:pong", "a:pong" })]
    [InlineData(null, new[] { "b:ping", "b:pong" })]
    public void Cancelling_drops_only_the_calls_whose_target_and_name_both_match(string? cancelled, string[] fired)
    {
        var a = MakeHost();
        var b = MakeHost();
        foreach (var host in new[] { a, b })
        {
            host.CallLater("Ping", 0.05f);
            host.CallLater("Pong", 0.1f);
        }

        a.CancelCallLater(cancelled);
        Frames(10);

        // Cutting to four characters removes the frame number, as in "ping@3" to "ping". Both
        // sides are sorted because the log is joined per host, not in firing order.
        var log = a.Steps.Select(s => "a:" + s[..4]).Concat(b.Steps.Select(s => "b:" + s[..4]));
        Assert.Equal(fired.Order(), log.Order());
    }

    [Fact]
    public void Delayed_call_to_a_missing_method_warns()
    {
        var host = MakeHost();
        host.CallLater("NoSuchMethod", 0);
        // No frame has run, so the name is looked up when the call is scheduled, not when it falls
        // due.
        Assert.False(host.IsCallLaterPending("NoSuchMethod"));
        Assert.Contains(Log.Recent, e => e.Level == LogLevel.Warning && e.Text.Contains("NoSuchMethod"));
    }
}
