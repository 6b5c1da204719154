namespace SoapWorkshop.Engine;

/// <summary>
/// Class-wide state (static events, callback lists, instance references) outlives scenes. Each member registers
/// how to clear it, so that a fresh engine start also starts it clean; the class-wide types do this themselves.
/// </summary>
public static class ClassWideState
{
    private static readonly List<Action> resets = [];
    private static readonly List<IClassWideList> lists = [];

    public static void Register(Action reset) => resets.Add(reset);

    internal static void Track(IClassWideList list)
    {
        lists.Add(list);
        resets.Add(list.Clear);
    }

    /// <summary>Forgets the handlers of a destroyed behaviour in every class-wide event and callback list.</summary>
    internal static void DropListenersOf(Behaviour owner)
    {
        foreach (var list in lists) list.Drop(owner);
    }

    internal static void ResetAll()
    {
        foreach (var reset in resets) reset();
    }
}
