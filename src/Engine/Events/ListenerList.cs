namespace SoapWorkshop.Engine;

/// <summary>What the engine does with any event's entries, whatever their arguments.</summary>
internal abstract class ListenerList
{
    public abstract void Clear();

    /// <summary>Forgets every handler whose target is <paramref name="owner"/>.</summary>
    public abstract void Drop(Behaviour owner);

    /// <summary>Logs a listener that threw, with the object it belongs to, so the others can still run.</summary>
    public static void Report(Delegate listener, Exception e) =>
        Log.Error($"A listener failed: {Describe(listener)}: {e}");

    private static string Describe(Delegate listener) => listener.Target switch
    {
        Component c => $"{c.GetType().Name}.{listener.Method.Name} on \"{(c.IsDestroyed ? "(destroyed)" : c.Name)}\"",
        SceneObject o => $"{listener.Method.Name} on \"{o.Name}\"",
        null => $"{listener.Method.DeclaringType?.Name}.{listener.Method.Name}",
        var other => $"{other.GetType().Name}.{listener.Method.Name}",
    };
}
