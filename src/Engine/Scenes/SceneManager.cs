namespace SoapWorkshop.Engine;

/// <summary>
/// The build list and the loaded scene. Loads replace the loaded scene at the end of a frame; objects kept
/// across loads live in a scene of their own that is never unloaded.
/// </summary>
public static class SceneManager
{
    private static readonly List<SceneBuilder> buildList = [];
    private static readonly List<SceneLoad> asyncLoads = [];
    private static int pendingLoad = -1;

    public static Scene ActiveScene { get; private set; } = new("Empty", -1);

    public static Scene Persistent { get; private set; } = new("KeptAcrossLoads", -1);

    /// <summary>Where new objects go: the active scene, or the scene being built.</summary>
    internal static Scene CreationScene { get; private set; } = ActiveScene;

    /// <summary>The number of scenes in the build list.</summary>
    public static int SceneCount => buildList.Count;

    public static int ActiveBuildIndex => ActiveScene.BuildIndex;

    public static void SetBuildList(params SceneBuilder[] scenes)
    {
        buildList.Clear();
        buildList.AddRange(scenes);
    }

    /// <summary>Replaces the loaded scene with build index <paramref name="buildIndex"/> at the end of this frame.</summary>
    public static void Load(int buildIndex)
    {
        if (!Check(buildIndex)) return;
        pendingLoad = buildIndex;
    }

    /// <summary>Starts a load that becomes ready on a later frame; the old scene goes when the new one is in.</summary>
    public static SceneLoad LoadAsync(int buildIndex)
    {
        var load = new SceneLoad(buildIndex);
        if (Check(buildIndex)) asyncLoads.Add(load);
        return load;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on an active object in the loaded scenes.</summary>
    public static T? FindFirst<T>() where T : class => FindIn<T>(Persistent) ?? FindIn<T>(ActiveScene);

    private static T? FindIn<T>(Scene scene) where T : class
    {
        foreach (var root in scene.Roots)
            if (FindBelow<T>(root) is { } found) return found;
        return null;
    }

    // Depth first over active objects, passing over the ones being destroyed but not their live siblings.
    private static T? FindBelow<T>(SceneObject obj) where T : class
    {
        if (!obj.ActiveInHierarchy || obj.IsBeingDestroyed) return null;
        if (obj.GetComponent<T>() is { } own) return own;
        foreach (var child in obj.Transform.Children)
            if (FindBelow<T>(child.SceneObject) is { } found) return found;
        return null;
    }

    public static void FindAll<T>(List<T> results) where T : class
    {
        foreach (var root in Persistent.Roots) root.GetComponentsInChildren(results);
        foreach (var root in ActiveScene.Roots) root.GetComponentsInChildren(results);
        results.RemoveAll(IsGoing);
    }

    private static bool IsGoing<T>(T found) => found is Component c && c.SceneObject.IsBeingDestroyed;

    private static bool Check(int buildIndex)
    {
        if (buildIndex >= 0 && buildIndex < buildList.Count) return true;
        Log.Error($"Scene with build index {buildIndex} is not in the build list ({buildList.Count} scenes).");
        return false;
    }

    /// <summary>Applies due loads; called at the end of the frame, after destroys.</summary>
    internal static void EndOfFrame()
    {
        var index = pendingLoad;
        pendingLoad = -1;
        SceneLoad? done = null;
        foreach (var load in asyncLoads) load.FrameEnds++;
        var due = asyncLoads.FindIndex(static l => l.FrameEnds >= 2);
        if (due >= 0)
        {
            done = asyncLoads[due];
            asyncLoads.RemoveAt(due);
        }
        if (done is not null && index < 0) index = done.BuildIndex;
        if (index >= 0) Replace(index);
        if (done is not null) done.IsDone = true;
    }

    private static void Replace(int buildIndex)
    {
        var old = ActiveScene;
        old.IsLoaded = false;
        // Destroy calls may make objects in the scene that is going; they go with it unless kept.
        while (old.Roots.Count > 0)
        {
            var root = old.Roots[^1];
            root.DestroyNow();
            old.RemoveRoot(root);
        }
        var builder = buildList[buildIndex];
        var scene = new Scene(builder.Name, buildIndex);
        ActiveScene = scene;
        CreationScene = scene;
        Lifecycle.BeginDeferral();
        try { builder.Build(scene); }
        catch (Exception e) { Log.Error($"Building scene \"{builder.Name}\" failed: {e}"); }
        finally { Lifecycle.EndDeferral(); }
    }

    internal static void Reset()
    {
        buildList.Clear();
        asyncLoads.Clear();
        pendingLoad = -1;
        ActiveScene = new Scene("Empty", -1);
        Persistent = new Scene("KeptAcrossLoads", -1);
        CreationScene = ActiveScene;
    }
}
