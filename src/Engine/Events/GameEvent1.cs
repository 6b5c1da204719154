namespace SoapWorkshop.Engine;

/// <summary>
/// Listeners called in the order added, each in its own guard, over the entries present when the firing began.
/// Removing a listener removes every registration of it. Firing allocates nothing: changes replace the array.
/// </summary>
public sealed class GameEvent<T>
{
    private Action<T>[] listeners = [];

    public int ListenerCount => listeners.Length;

    public void AddListener(Action<T> listener) => listeners = ListenerList.With(listeners, listener);

    public void RemoveListener(Action<T> listener) => listeners = ListenerList.WithoutEvery(listeners, listener);

    public void RemoveAllListeners() => listeners = [];

    public void Invoke(T arg)
    {
        var current = listeners;
        for (var i = 0; i < current.Length; i++)
        {
            try { current[i](arg); }
            catch (Exception e) { ListenerList.Report(current[i], e); }
        }
    }
}
