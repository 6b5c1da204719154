namespace SoapWorkshop.Engine;

/// <summary>
/// Class-wide state (static events, callback lists, instance references) outlives scenes. Types register how
/// to clear theirs so that a fresh engine start also starts them clean.
/// </summary>
public static class ClassWideState
{
    private static readonly List<Action> resets = [];

    public static void Register(Action reset) => resets.Add(reset);

    internal static void ResetAll()
    {
        foreach (var reset in resets) reset();
    }
}
