namespace SoapWorkshop.Engine;

/// <summary>
/// Listeners called in the order added, over the entries present when the firing began. Removing a listener
/// removes every registration of it. Firing allocates nothing: changes replace the array instead.
/// </summary>
public sealed class GameEvent
{
    private Action[] listeners = [];

    public int ListenerCount => listeners.Length;

    public void AddListener(Action listener) => listeners = [.. listeners, listener];

    public void RemoveListener(Action listener) => listeners = Array.FindAll(listeners, l => l != listener);

    public void RemoveAllListeners() => listeners = [];

    public void Invoke()
    {
        var current = listeners;
        for (var i = 0; i < current.Length; i++) current[i]();
    }
}
