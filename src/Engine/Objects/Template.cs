using System.Numerics;

namespace SoapWorkshop.Engine;

/// <summary>
/// A named recipe that builds a fresh object hierarchy. Copying builds the whole hierarchy first, places it,
/// and only then runs its creation code, so every part can find the others at creation.
/// </summary>
public sealed class Template
{
    private static int nextId = 1;
    private readonly Func<SceneObject> build;

    public Template(string name, Func<SceneObject> build)
    {
        Name = name;
        Id = nextId++;
        this.build = build;
    }

    public string Name { get; }

    /// <summary>Stable for the life of the template; pools key on it.</summary>
    public int Id { get; }

    public SceneObject Copy(Transform? parent = null) => Copy(parent, null, null);

    public SceneObject Copy(Vector3 position, Quaternion rotation, Transform? parent = null) => Copy(parent, position, rotation);

    private SceneObject Copy(Transform? parent, Vector3? position, Quaternion? rotation)
    {
        Lifecycle.BeginDeferral();
        try
        {
            var root = build();
            if (parent is not null) root.Transform.SetParent(parent, false);
            if (position is { } p) root.Transform.Position = p;
            if (rotation is { } r) root.Transform.Rotation = r;
            return root;
        }
        finally
        {
            Lifecycle.EndDeferral();
        }
    }

    /// <summary>Builds a hierarchy by hand with creation code deferred until <paramref name="build"/> returns.</summary>
    public static T Build<T>(Func<T> build)
    {
        Lifecycle.BeginDeferral();
        try { return build(); }
        finally { Lifecycle.EndDeferral(); }
    }

    public override string ToString() => Name;
}
