namespace SoapWorkshop.Engine;

/// <summary>
/// A class-wide callback list: <see cref="Remove"/> takes off the last registration of a callback only, as a plain
/// delegate does. It outlives scenes and is emptied by an engine reset; callbacks of a behaviour go when the
/// behaviour is destroyed. Callbacks run in the order added, each in its own guard, over the entries present when
/// the firing began.
/// </summary>
public sealed class ClassWideCallbacks<T> : IClassWide, IClassWideList
{
    private Action<T>[] callbacks = [];

    public ClassWideCallbacks() => ClassWideState.Track(this);

    public int Count => callbacks.Length;

    public bool IsReset => callbacks.Length == 0;

    public void Add(Action<T> callback)
    {
        callbacks = ListenerList.With(callbacks, callback);
        ListenerList.NoteOwner(callback);
    }

    public void Remove(Action<T> callback) => callbacks = ListenerList.WithoutLast(callbacks, callback);

    public void Invoke(T arg)
    {
        var current = callbacks;
        for (var i = 0; i < current.Length; i++)
        {
            if (ListenerList.IsGone(current[i])) continue;
            try { current[i](arg); }
            catch (Exception e) { ListenerList.Report(current[i], e); }
        }
    }

    void IClassWideList.Clear() => callbacks = [];

    void IClassWideList.Drop(Behaviour owner) => callbacks = ListenerList.WithoutTarget(callbacks, owner);
}
