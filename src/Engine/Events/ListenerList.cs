namespace SoapWorkshop.Engine;

/// <summary>
/// The entries of events and callback lists are arrays that a change replaces, so a firing walks the entries
/// present when it began and allocates nothing. These build the replacements and report failing entries.
/// </summary>
internal static class ListenerList
{
    public static T[] With<T>(T[] current, T listener) where T : Delegate
    {
        ArgumentNullException.ThrowIfNull(listener);
        return [.. current, listener];
    }

    /// <summary>Without any registration of the listener, as an event removes it.</summary>
    public static T[] WithoutEvery<T>(T[] current, T listener) where T : Delegate =>
        Keep(current, static (l, gone) => !l.Equals(gone), listener);

    /// <summary>Without the last registration of the callback, as a callback list (a plain delegate) removes it.</summary>
    public static T[] WithoutLast<T>(T[] current, T callback) where T : Delegate
    {
        for (var i = current.Length - 1; i >= 0; i--)
            if (current[i].Equals(callback)) return [.. current.AsSpan(0, i), .. current.AsSpan(i + 1)];
        return current;
    }

    /// <summary>Without the handlers whose target is <paramref name="owner"/>.</summary>
    public static T[] WithoutTarget<T>(T[] current, Behaviour owner) where T : Delegate =>
        Keep(current, static (l, b) => l.Target != b, owner);

    /// <summary>Notes on a behaviour that it has a class-wide handler, so its destruction looks for it.</summary>
    public static void NoteOwner(Delegate listener)
    {
        if (listener.Target is Behaviour owner) owner.listensClassWide = true;
    }

    /// <summary>A class-wide handler of a destroyed behaviour, which a firing passes over.</summary>
    public static bool IsGone(Delegate listener) => listener.Target is Behaviour { IsDestroyed: true };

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

    private static T[] Keep<T, TArg>(T[] current, Func<T, TArg, bool> keep, TArg arg)
    {
        var kept = 0;
        foreach (var l in current)
            if (keep(l, arg)) kept++;
        if (kept == current.Length) return current;
        var next = new T[kept];
        kept = 0;
        foreach (var l in current)
            if (keep(l, arg)) next[kept++] = l;
        return next;
    }
}
