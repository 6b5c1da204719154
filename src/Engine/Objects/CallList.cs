namespace SoapWorkshop.Engine;

/// <summary>
/// A dense list of the live behaviours that override one engine call. Removal leaves a hole so a
/// dispatch in progress keeps its indices; holes are closed once no dispatch is running.
/// </summary>
internal sealed class CallList(int slot)
{
    private Behaviour?[] items = new Behaviour?[64];
    private int count;
    private int holes;
    private int dispatching;

    public int Count => count - holes;

    public void Add(Behaviour behaviour)
    {
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        behaviour.slots[slot] = count;
        items[count++] = behaviour;
    }

    public void Remove(Behaviour behaviour)
    {
        var index = behaviour.slots[slot];
        if (index < 0) return;
        items[index] = null;
        behaviour.slots[slot] = -1;
        holes++;
        if (dispatching == 0) Compact();
    }

    /// <summary>Runs <paramref name="call"/> for the entries present when the dispatch began and still live.</summary>
    public void Dispatch<TState>(Action<Behaviour, TState> call, TState state)
    {
        dispatching++;
        var end = count;
        try
        {
            for (var i = 0; i < end; i++)
            {
                var behaviour = items[i];
                if (behaviour is not null) call(behaviour, state);
            }
        }
        finally
        {
            if (--dispatching == 0 && holes > 0) Compact();
        }
    }

    public void Clear()
    {
        for (var i = 0; i < count; i++)
        {
            if (items[i] is { } b) b.slots[slot] = -1;
            items[i] = null;
        }
        count = 0;
        holes = 0;
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < count; read++)
        {
            var b = items[read];
            if (b is null) continue;
            b.slots[slot] = write;
            items[write++] = b;
        }
        Array.Clear(items, write, count - write);
        count = write;
        holes = 0;
    }
}
