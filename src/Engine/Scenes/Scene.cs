namespace SoapWorkshop.Engine;

/// <summary>A loaded scene: its root objects. The kept-across-loads scene has build index -1.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    public int BuildIndex { get; }

    public bool IsLoaded { get; internal set; } = true;

    public IReadOnlyList<SceneObject> Roots => roots;

    internal void AddRoot(SceneObject obj) => roots.Add(obj);

    // From the end: a root that leaves is most often one that came lately (an item landing and flying on), while
    // the roots that stay put (and items put away for good) pile up in front.
    internal void RemoveRoot(SceneObject obj)
    {
        var i = roots.LastIndexOf(obj);
        if (i >= 0) roots.RemoveAt(i);
    }

    public override string ToString() => $"{Name} ({BuildIndex})";
}
