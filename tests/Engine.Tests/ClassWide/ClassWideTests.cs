/*
 * Exercises a value, an event and a callback list held in static fields, which outlive a single
 * test. The tests share these three fields, so they depend on the engine reset in the base
 * constructor to begin with the declared value and no handlers. A test registers handlers, some
 * bound to a Listener behaviour on a scene object and some plain lambdas, then fires and compares
 * counters or logs to see which ones ran. Where a scene object is destroyed, one frame runs before
 * the members are fired.
 */
namespace SoapWorkshop.Engine.Tests.ClassWide;

public class ClassWideTests : EngineTest
{
    private static readonly ClassWide<string> Colour = new("Red");
    private static readonly ClassWideEvent<int> Sold = new();
    private static readonly ClassWideCallbacks Touched = new();

    private sealed class Listener : Behaviour
    {
        public int Heard;

        public void Hear(int _) => Heard++;

        public void Touch() => Heard++;

        public void Fail(int _) => throw new InvalidOperationException("broken listener");
    }

    [Fact]
    public void An_engine_reset_puts_every_member_back_as_declared()
    {
        var heard = 0;
        Colour.Value = "Blue";
        Sold.AddListener(_ => heard++);
        Touched.Add(() => heard++);

        EngineLoop.Reset(Clock);
        Sold.Invoke(1);
        Touched.Invoke();

        Assert.Equal("Red", Colour.Value);
        Assert.True(Colour.IsReset && Sold.IsReset && Touched.IsReset);
        Assert.Equal(0, heard);
    }

    [Fact]
    public void Handlers_of_a_destroyed_behaviour_go_with_it_and_other_handlers_stay()
    {
        var kept = new SceneObject("Counter").AddComponent<Listener>();
        var listener = new SceneObject("Blender").AddComponent<Listener>();
        var others = 0;
        // The delegate's target is the behaviour itself, which is what lets this handler go when
        // its object is destroyed.
        Sold.AddListener(listener.Hear);
        Sold.AddListener(_ => listener.Heard += 100); // captures a local: not tied to the behaviour
        Sold.AddListener(kept.Hear);
        Touched.Add(listener.Touch);
        Touched.Add(() => others++);

        listener.SceneObject.Destroy();
        Frames(1);
        Sold.Invoke(1);
        Touched.Invoke();

        // Sold loses listener.Hear and keeps the lambda and kept.Hear; Touched keeps its lambda.
        // Heard is 100 rather than 101 because the lambda alone still reached it.
        Assert.Equal(2, Sold.ListenerCount);
        Assert.Equal(1, Touched.Count);
        Assert.Equal(100, listener.Heard);
        Assert.Equal((1, 1), (kept.Heard, others));
    }

    [Fact]
    public void A_handler_of_an_already_destroyed_behaviour_is_passed_over()
    {
        var listener = new SceneObject("Gone").AddComponent<Listener>();
        listener.SceneObject.Destroy();
        Frames(1);

        // The object is gone before its handler is added, so clean-up at the moment of destruction
        // cannot cover this case.
        Sold.AddListener(listener.Hear);
        Sold.Invoke(1);

        Assert.Equal(0, listener.Heard);
    }

    [Fact]
    public void A_throwing_listener_is_logged_with_its_target_and_the_rest_still_run()
    {
        var failing = new SceneObject("Tutorial").AddComponent<Listener>();
        var local = new GameEvent<int>();
        var after = new List<string>();
        local.AddListener(failing.Fail);
        local.AddListener(_ => after.Add("local"));
        Sold.AddListener(failing.Fail);
        Sold.AddListener(_ => after.Add("class-wide"));

        local.Invoke(1);
        Sold.Invoke(1);

        Assert.Equal(["local", "class-wide"], after);
        // One entry comes from the local event and one from the class-wide event, so both kinds
        // must catch the exception and go on to the next listener.
        Assert.Equal(2, Log.Recent.Count(e => e.Level == LogLevel.Error &&
            e.Text.StartsWith("A listener failed: Listener.Fail on \"Tutorial\"") && e.Text.Contains("broken listener")));
    }

    [Fact]
    public void Callback_lists_remove_the_last_registration_and_fire_over_the_entries_present_at_the_start()
    {
        var log = new List<string>();
        Action a = () => log.Add("a");
        Action b = () => log.Add("b");
        Action late = () => log.Add("late");
        Touched.Add(a);
        Touched.Add(() => { log.Add("adder"); Touched.Add(late); Touched.Remove(b); });
        Touched.Add(b);
        Touched.Add(a);
        // The list was a, adder, b, a; dropping its last a leaves a, adder, b.
        Touched.Remove(a);

        Touched.Invoke();
        Touched.Invoke();

        // The first fire still runs b, although adder has just removed it, and leaves out late.
        // The second starts from a, adder, late; the further late it adds would wait for a third.
        Assert.Equal(["a", "adder", "b", "a", "adder", "late"], log);
    }

    [Fact]
    public void Firing_class_wide_members_allocates_nothing()
    {
        var sum = 0;
        Sold.AddListener(v => sum += v);
        Touched.Add(() => sum++);
        // One fire before measuring keeps first-call costs out of the count, and adds 2 to the
        // sum, hence 2002.
        Sold.Invoke(1);
        Touched.Invoke();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
        {
            Sold.Invoke(1);
            Touched.Invoke();
        }
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(2002, sum);
    }
}
