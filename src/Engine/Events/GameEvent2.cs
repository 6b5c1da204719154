namespace SoapWorkshop.Engine;

/// <summary>
/// Listeners called in the order added, each in its own guard, over the entries present when the firing began.
/// Removing a listener removes every registration of it. Firing allocates nothing: changes replace the array.
/// </summary>
public sealed class GameEvent<T1, T2>
{
    private Action<T1, T2>[] listeners = [];

    public int ListenerCount => listeners.Length;

    public void AddListener(Action<T1, T2> listener) => listeners = ListenerList.With(listeners, listener);

    public void RemoveListener(Action<T1, T2> listener) => listeners = ListenerList.WithoutEvery(listeners, listener);

    public void RemoveAllListeners() => listeners = [];

    public void Invoke(T1 arg1, T2 arg2)
    {
        var current = listeners;
        for (var i = 0; i < current.Length; i++)
        {
            try { current[i](arg1, arg2); }
            catch (Exception e) { ListenerList.Report(current[i], e); }
        }
    }
}
