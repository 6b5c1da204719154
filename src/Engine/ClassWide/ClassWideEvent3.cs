namespace SoapWorkshop.Engine;

/// <summary>
/// A class-wide event: it outlives scenes and is emptied by an engine reset, so declaring it is all a type does.
/// Handlers of a behaviour go when the behaviour is destroyed. Listeners run in the order added, each in its
/// own guard, over the entries present when the firing began; removing a listener removes every registration.
/// </summary>
public sealed class ClassWideEvent<T1, T2, T3> : IClassWide, IClassWideList
{
    private Action<T1, T2, T3>[] listeners = [];

    public ClassWideEvent() => ClassWideState.Track(this);

    public int ListenerCount => listeners.Length;

    public bool IsReset => listeners.Length == 0;

    public void AddListener(Action<T1, T2, T3> listener)
    {
        listeners = ListenerList.With(listeners, listener);
        ListenerList.NoteOwner(listener);
    }

    public void RemoveListener(Action<T1, T2, T3> listener) => listeners = ListenerList.WithoutEvery(listeners, listener);

    public void RemoveAllListeners() => listeners = [];

    public void Invoke(T1 arg1, T2 arg2, T3 arg3)
    {
        var current = listeners;
        for (var i = 0; i < current.Length; i++)
        {
            if (ListenerList.IsGone(current[i])) continue;
            try { current[i](arg1, arg2, arg3); }
            catch (Exception e) { ListenerList.Report(current[i], e); }
        }
    }

    void IClassWideList.Clear() => listeners = [];

    void IClassWideList.Drop(Behaviour owner) => listeners = ListenerList.WithoutTarget(listeners, owner);
}
