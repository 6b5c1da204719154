namespace SoapWorkshop.Engine.Hosting;

/// <summary>
/// Meshes and sprites made later (<see cref="Mesh.Later"/>, <see cref="Sprite.Later"/>) whose recipes have not
/// run. A host that draws makes them after the frame that asked for them, so art a level holds but has not shown
/// yet (a helper still to come, an item of a colour not yet made) is ready before its first draw, and no later
/// frame waits for it. A host that never draws leaves them be.
/// </summary>
public static class WaitingArt
{
    private static readonly List<Action> recipes = [];

    static WaitingArt() => ClassWideState.Register(recipes.Clear);

    public static int Count => recipes.Count;

    internal static void Add(Action make) => recipes.Add(make);

    /// <summary>Makes every waiting recipe (one already made by a read costs nothing).</summary>
    public static void MakeAll()
    {
        // A recipe can ask for more art, which joins the end of the list.
        for (var i = 0; i < recipes.Count; i++) recipes[i]();
        recipes.Clear();
    }
}
