/*
 * Checks callbacks that receive a state object, on tweens, sequences and delayed calls, and what
 * becomes of them when the behaviour they belong to is destroyed. Most tests hand a Machine to
 * static lambdas, step the engine a fixed number of frames and compare the notes the Machine
 * collected. Each note carries its frame number, so one comparison covers both order and timing. A
 * test that sets no FrameStep counts on 60 frames a second.
 */
using System.Numerics;

namespace SoapWorkshop.Engine.Tests.Tweening;

public class StateCallbackTests : EngineTest
{
    private sealed class Machine : Behaviour
    {
        public readonly List<string> Steps = [];
        public float Fill;

        public void Note(string step) => Steps.Add($"{step}@{Time.FrameCount}");

        public void Ring() => Note("ring");

        /// <summary>
        /// Stops at the yield until the tween has ended, so the two notes bracket the wait and show
        /// the frame on which it resumed.
        /// </summary>
        public IEnumerator<Wait> Cycle(Tween tween)
        {
            Note("wait");
            yield return Wait.For(tween);
            Note("resumed");
        }
    }

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so Steps starts empty every time.
    /// </summary>
    private readonly Machine machine = new SceneObject("Grinder").AddComponent<Machine>();

    [Fact]
    public void State_callbacks_of_tweens_and_sequences_run_with_their_state_in_timeline_order()
    {
        Clock.FrameStep = 0.1;
        // At 0.1 s a frame this timer starts on frame 1 and ends on frame 2. The sequence below
        // reaches its step at 0.1 s, frame 1, and its end at 0.1 + 0.2 = 0.3 s, frame 3.
        Tween.Timer(0.2f).OnStart(machine, static m => m.Note("start")).OnComplete(machine, static m => m.Note("timer"));
        Tween.Sequence()
            .Append(Tween.Timer(0.1f))
            .AppendCallback(machine, static m => m.Note("step"))
            .Append(Tween.Timer(0.2f))
            .OnComplete(machine, static m => m.Note("sequence"));

        Frames(5);

        Assert.Equal(["start@1", "step@1", "timer@2", "sequence@3"], machine.Steps);
    }

    [Fact]
    public void A_value_tween_with_state_writes_through_it_and_stops_once_its_behaviour_is_destroyed()
    {
        Clock.FrameStep = 0.1;
        machine.Fill = 2;
        var done = 0;
        Tween.To(machine, static m => m.Fill, static (m, v) => m.Fill = v, 10, 1).SetEase(Ease.Linear).OnComplete(() => done++);

        Frames(5); // 0.5 s in
        // Linear from 2 to 10 over one second: halfway is 2 + 8 * 0.5 = 6.
        Assert.Equal(6, machine.Fill, 4);
        machine.SceneObject.Destroy();
        Frames(11); // the object goes at the end of the first frame, after the tween has moved once more

        // One more step to 0.6 s gives 2 + 8 * 0.6 = 6.8. Left running, the tween would have
        // reached 10 within these 11 frames and counted as done.
        Assert.Equal(6.8f, machine.Fill, 4);
        Assert.Equal(0, done);
        Assert.Equal(0, Tweens.RunningCount);
    }

    [Fact]
    public void Callbacks_on_a_behaviour_destroyed_before_they_are_due_are_not_called()
    {
        // A timer has no target of its own, so a machine's timer runs on after a scene switch took the machine.
        var gone = new SceneObject("Blender").AddComponent<Machine>();
        Tween.Timer(0.2f).OnComplete(gone, static m => m.Note("timer"));
        // A method group carries its behaviour as the delegate's target, so this one is dropped
        // like those given the behaviour as state.
        Tween.Timer(0.2f).OnComplete(gone.Ring);
        Tween.Sequence().AppendInterval(0.2f).AppendCallback(gone, static m => m.Note("step"));
        // Callbacks on something else still run, whatever they touch.
        Tween.Timer(0.2f).OnComplete(machine, static m => m.Note("live"));
        // The list is taken out first so that the closure captures only the list and not the
        // behaviour. Nothing then ties the closure to the destroyed object, and it still runs.
        var steps = gone.Steps;
        Tween.Timer(0.2f).OnComplete(() => steps.Add("plain closure"));
        Frames(2);

        // Two frames are about 0.03 s, well before the callbacks fall due at 0.2 s; the 20 frames
        // after it go past that.
        gone.SceneObject.Destroy();
        Frames(20);

        Assert.Equal(["plain closure"], gone.Steps);
        Assert.Equal("live", Assert.Single(machine.Steps).Split('@')[0]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_routine_waiting_on_a_tween_resumes_the_frame_after_it_completes_or_is_killed(bool kill)
    {
        var flight = Tween.Move(machine.Transform, Vector3.One, 0.1f);
        // The routine runs up to its first yield at once, before any frame, which gives wait@0.
        machine.StartRoutine(machine.Cycle(flight));

        if (kill)
        {
            Frames(2);
            flight.Kill();
        }
        Frames(8);

        // 60 frames a second: the flight lasts frames 1 to 6 and the routine runs before the tweens in a frame.
        Assert.Equal(["wait@0", kill ? "resumed@3" : "resumed@7"], machine.Steps);
    }

    [Fact]
    public void A_failing_tween_callback_is_logged_with_the_tween_s_target()
    {
        var item = new SceneObject("Flower").Transform;
        // The state is the Grinder's machine but the tween moves the Flower, and the log must name
        // the Flower. The sequence below moves nothing, so there the state's object is named.
        Tween.Move(item, Vector3.One, 0.05f).OnComplete(machine, static _ => throw new InvalidOperationException("no slot"));
        Tween.Sequence().AppendCallback(machine, static _ => throw new InvalidOperationException("no room"));

        Frames(5);

        Assert.Contains(Log.Recent, e => e.Level == LogLevel.Error && e.Text.StartsWith("A tween callback on \"Flower\" failed") && e.Text.Contains("no slot"));
        Assert.Contains(Log.Recent, e => e.Level == LogLevel.Error && e.Text.StartsWith("A tween callback on \"Grinder\" failed") && e.Text.Contains("no room"));
    }

    [Fact]
    public void A_delayed_call_with_state_runs_after_game_time_unless_cancelled_or_its_owner_is_destroyed()
    {
        var other = new SceneObject("Mould").AddComponent<Machine>();
        var cancelled = new SceneObject("Blender").AddComponent<Machine>();
        machine.CallLater(machine, static m => m.Note("open"), 0.1f);
        other.CallLater(other, static m => m.Note("open"), 0.1f);
        cancelled.CallLater(cancelled, static m => m.Note("open"), 0.1f);
        cancelled.CancelCallLater();
        other.SceneObject.Destroy();

        Frames(10);

        // 0.1 s at 60 frames a second is six frames. Ten are run, so the other two calls would
        // have shown up had they survived.
        Assert.Equal(["open@6"], machine.Steps);
        Assert.Empty(other.Steps);
        Assert.Empty(cancelled.Steps);
    }
}
