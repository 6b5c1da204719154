namespace SoapWorkshop.Engine;

/// <summary>
/// Listeners called in the order added, each in its own guard, over the entries present when the firing began.
/// Removing a listener removes every registration of it. Firing allocates nothing.
/// </summary>
public sealed class GameEvent
{
    private readonly Listeners<Action> listeners = new(classWide: false);

    public int ListenerCount => listeners.Current.Length;

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.RemoveEvery(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        var current = listeners.Current;
        for (var i = 0; i < current.Length; i++)
        {
            var listener = current[i];
            if (listeners.Skips(listener)) continue;
            try { listener(); }
            catch (Exception e) { ListenerList.Report(listener, e); }
        }
    }
}
