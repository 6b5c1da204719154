namespace SoapWorkshop.Engine.Hosting;

/// <summary>
/// The live members of one kind of drawable, kept as they go live and stop being live, so the host reads
/// exactly what it draws. Indexing and counting allocate nothing; the order is not stable.
/// </summary>
public sealed class RenderList<T> where T : class
{
    private readonly List<T> items = [];
    private readonly Dictionary<T, int> indices = new(ReferenceEqualityComparer.Instance);

    public int Count => items.Count;

    public T this[int index] => items[index];

    public bool Contains(T item) => indices.ContainsKey(item);

    internal void Add(T item)
    {
        if (!indices.TryAdd(item, items.Count)) return;
        items.Add(item);
    }

    internal void Remove(T item)
    {
        if (!indices.Remove(item, out var index)) return;
        var last = items.Count - 1;
        if (index != last)
        {
            var moved = items[last];
            items[index] = moved;
            indices[moved] = index;
        }
        items.RemoveAt(last);
    }

    internal void Clear()
    {
        items.Clear();
        indices.Clear();
    }
}
