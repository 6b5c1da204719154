/*
 * Checks event objects taking zero, one and three arguments, and contrasts them with plain
 * delegates. The tests build their own events, so they need no engine reset. They log or count
 * what ran to show that a fire works on the entries present when it began, how removal treats
 * duplicates, and that firing a warm event allocates nothing.
 */
namespace SoapWorkshop.Engine.Tests.Events;

public class EventTests
{
    [Fact]
    public void Firing_runs_the_entries_present_when_it_began_in_order()
    {
        var log = new List<string>();
        var e = new GameEvent<int>();
        Action<int> late = v => log.Add($"late{v}");
        Action<int> second = v => log.Add($"second{v}");
        // This listener edits the list while it is being fired: second still runs in the first
        // fire, and late waits for the next one.
        e.AddListener(v =>
        {
            log.Add($"first{v}");
            e.AddListener(late);
            e.RemoveListener(second);
        });
        e.AddListener(second);
        e.Invoke(1);
        Assert.Equal(["first1", "second1"], log);
        log.Clear();
        e.Invoke(2);
        Assert.Equal(["first2", "late2"], log);
    }

    /// <summary>An event of one shape, as a listener sees it: add, remove, and fire with the arguments 1, 2, 3.</summary>
    private sealed record Shape(Func<Action<string>, object> Add, Action<object> Remove, Action Fire);

    public static TheoryData<string> Shapes => ["none", "one", "three"];

    /// <summary>
    /// Wraps one event in three delegates closing over the same instance, so a single test body can
    /// drive events whose listener types differ. Add returns the typed delegate as an object, and
    /// Remove casts it back, so the object passed to Remove must come from the Add of the same
    /// shape.
    /// </summary>
    private static Shape Make(string arguments)
    {
        switch (arguments)
        {
            case "none":
                var e0 = new GameEvent();
                return new(log => { Action l = () => log("()"); e0.AddListener(l); return l; }, l => e0.RemoveListener((Action)l), e0.Invoke);
            case "one":
                var e1 = new GameEvent<int>();
                return new(log => { Action<int> l = a => log($"({a})"); e1.AddListener(l); return l; }, l => e1.RemoveListener((Action<int>)l), () => e1.Invoke(1));
            default:
                var e3 = new GameEvent<int, float, string>();
                return new(log => { Action<int, float, string> l = (a, b, c) => log($"({a},{b},{c})"); e3.AddListener(l); return l; },
                    l => e3.RemoveListener((Action<int, float, string>)l), () => e3.Invoke(1, 2, "3"));
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_shape_reaches_its_live_listeners_and_one_that_leaves_while_fired_still_runs_that_time(string arguments)
    {
        var log = new List<string>();
        var e = Make(arguments);
        // Declared ahead of the lambda because the lambda removes itself through this variable. It
        // is assigned before the first fire, so it is not null when read.
        object? leaving = null;
        leaving = e.Add(text =>
        {
            log.Add("leaving" + text);
            e.Remove(leaving!);
        });
        e.Add(text => log.Add("staying" + text));
        var args = arguments switch { "none" => "()", "one" => "(1)", _ => "(1,2,3)" };

        e.Fire();
        e.Fire();

        // In the first fire both listeners run, though one leaves during it; the second fire
        // reaches the one that stayed.
        Assert.Equal(["leaving" + args, "staying" + args, "staying" + args], log);
    }

    [Fact]
    public void Removing_from_an_event_removes_every_registration()
    {
        var count = 0;
        Action listener = () => count++;
        var e = new GameEvent();
        e.AddListener(listener);
        e.AddListener(listener);
        // One call takes away both registrations, unlike the delegate list in the next test, which
        // loses one per removal.
        e.RemoveListener(listener);
        e.Invoke();
        Assert.Equal(0, count);
        Assert.Equal(0, e.ListenerCount);
    }

    [Fact]
    public void Callback_lists_are_delegates_that_remove_their_last_registration_only()
    {
        var log = new List<string>();
        Action a = () => log.Add("a");
        Action b = () => log.Add("b");
        Action? list = null;
        list += a;
        list += b;
        list += a;
        list -= a;
        // A delegate whose last entry is removed becomes null, hence the conditional call; here a
        // and b remain.
        list?.Invoke();
        Assert.Equal(["a", "b"], log);
    }

    [Fact]
    public void Firing_allocates_nothing()
    {
        var e = new GameEvent<int, float, string>();
        var sum = 0;
        e.AddListener((i, _, _) => sum += i);
        // The unmeasured first fire absorbs one-time costs and counts towards the sum: 1 + 1000 =
        // 1001.
        e.Invoke(1, 0, "");
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++) e.Invoke(1, 0, "");
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(1001, sum);
    }
}
