namespace SoapWorkshop.Engine;

/// <summary>
/// A class-wide event: it outlives scenes and is emptied by an engine reset, so declaring it is all a type does.
/// Handlers of a behaviour go when the behaviour is destroyed. Listeners run in the order added, each in its
/// own guard, over the entries present when the firing began; removing a listener removes every registration.
/// </summary>
public sealed class ClassWideEvent : IClassWide
{
    private readonly Listeners<Action> listeners = new(classWide: true);

    public int ListenerCount => listeners.Current.Length;

    public bool IsReset => ListenerCount == 0;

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
