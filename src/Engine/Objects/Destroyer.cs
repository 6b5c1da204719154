namespace SoapWorkshop.Engine;

/// <summary>Objects asked to be destroyed during a frame, destroyed together at its end.</summary>
internal static class Destroyer
{
    private static readonly List<SceneObject> pending = [];

    public static void Enqueue(SceneObject obj) => pending.Add(obj);

    public static void Flush()
    {
        // Destroy calls may ask for more destruction; those go in the same pass.
        for (var i = 0; i < pending.Count; i++) pending[i].DestroyNow();
        pending.Clear();
    }

    public static void Reset() => pending.Clear();
}
