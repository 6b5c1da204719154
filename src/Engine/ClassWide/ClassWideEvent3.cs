namespace SoapWorkshop.Engine;

/// <summary>
/// A class-wide event: it outlives scenes and is emptied by an engine reset, so declaring it is all a type does.
/// Handlers of a behaviour go when the behaviour is destroyed. Listeners run in the order added, each in its
/// own guard, over the entries present when the firing began; removing a listener removes every registration.
/// </summary>
public sealed class ClassWideEvent<T1, T2, T3> : IClassWide
{
    private readonly Listeners<Action<T1, T2, T3>> listeners = new(classWide: true);

    public int ListenerCount => listeners.Current.Length;

    public bool IsReset => ListenerCount == 0;

    public void AddListener(Action<T1, T2, T3> listener) => listeners.Add(listener);

    public void RemoveListener(Action<T1, T2, T3> listener) => listeners.RemoveEvery(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T1 arg1, T2 arg2, T3 arg3)
    {
        var current = listeners.Current;
        for (var i = 0; i < current.Length; i++)
        {
            var listener = current[i];
            if (listeners.Skips(listener)) continue;
            try { listener(arg1, arg2, arg3); }
            catch (Exception e) { ListenerList.Report(listener, e); }
        }
    }
}
