namespace SoapWorkshop.Engine;

/// <summary>
/// Listeners called in the order added, each in its own guard, over the entries present when the firing began.
/// Removing a listener removes every registration of it. Firing allocates nothing.
/// </summary>
public sealed class GameEvent<T1, T2>
{
    private readonly Listeners<Action<T1, T2>> listeners = new(classWide: false);

    public int ListenerCount => listeners.Current.Length;

    public void AddListener(Action<T1, T2> listener) => listeners.Add(listener);

    public void RemoveListener(Action<T1, T2> listener) => listeners.RemoveEvery(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T1 arg1, T2 arg2)
    {
        var current = listeners.Current;
        for (var i = 0; i < current.Length; i++)
        {
            var listener = current[i];
            if (listeners.Skips(listener)) continue;
            try { listener(arg1, arg2); }
            catch (Exception e) { ListenerList.Report(listener, e); }
        }
    }
}
