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

    [Fact]
    public void Removing_from_an_event_removes_every_registration()
    {
        var count = 0;
        Action listener = () => count++;
        var e = new GameEvent();
        e.AddListener(listener);
        e.AddListener(listener);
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
        list?.Invoke();
        Assert.Equal(["a", "b"], log);
    }

    [Fact]
    public void Firing_allocates_nothing()
    {
        var e = new GameEvent<int, float, string>();
        var sum = 0;
        e.AddListener((i, _, _) => sum += i);
        e.Invoke(1, 0, "");
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++) e.Invoke(1, 0, "");
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(1001, sum);
    }
}
