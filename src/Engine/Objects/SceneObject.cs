using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace SoapWorkshop.Engine;

/// <summary>A named object in a scene with a transform, an active flag and components.</summary>
public sealed class SceneObject
{
    private static int nextId = 1;
    private readonly List<Component> components = [];
    private bool activeSelf = true;
    internal bool activeInHierarchy = true;
    internal bool destroyPending;
    private bool destroyRequested;
    internal Scene? scene;

    public SceneObject(string name = "Object", Transform? parent = null)
    {
        Name = name;
        InstanceId = nextId++;
        Transform = new Transform(this);
        scene = SceneManager.CreationScene;
        scene.AddRoot(this);
        if (parent is not null) Transform.SetParent(parent, false);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public int InstanceId { get; }

    /// <summary>Ids count from 1 again with a fresh engine, so anything seeded from them repeats run to run.</summary>
    internal static void ResetIds() => nextId = 1;

    public Transform Transform { get; }

    public bool IsDestroyed { get; private set; }

    /// <summary>True from the destroy request until the object is gone at the end of the frame.</summary>
    public bool IsBeingDestroyed => destroyPending || IsDestroyed;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeInHierarchy;

    /// <summary>The scene the object's root belongs to.</summary>
    public Scene Scene => Transform.Root.SceneObject.scene!;

    public IReadOnlyList<Component> Components => components;

    public bool CompareTag(string tag) => Tag == tag;

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a component; a behaviour's creation code runs before this returns when the object is active.</summary>
    public T AddComponent<T>(T component) where T : Component => Attach(component, createNow: false);

    /// <summary>
    /// Attaches a behaviour whose creation code runs before this returns even while a scene or template is being
    /// built: for an object made on demand by code that needs it ready at once (a service's accessor).
    /// </summary>
    public T AddComponentNow<T>() where T : Behaviour, new() => Attach(new T(), createNow: true);

    private T Attach<T>(T component, bool createNow) where T : Component
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add {typeof(T).Name} to destroyed \"{Name}\".");
        component.Attach(this);
        components.Add(component);
        if (component is Behaviour b) Lifecycle.Refresh(b, createNow);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t) return t;
        return null;
    }

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component) where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
            if (c is T t) results.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        if (GetComponent<T>() is { } own) return own;
        // Indexed, not foreach: the children come as a read-only list, whose enumerator would be boxed.
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].SceneObject.GetComponentInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        GetComponents(results);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
            children[i].SceneObject.GetComponentsInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<T>() is { } found) return found;
        return null;
    }

    /// <summary>Sets the object's own active flag; behaviours below it are created, enabled or disabled to match.</summary>
    public void SetActive(bool active)
    {
        if (activeSelf == active || IsDestroyed) return;
        activeSelf = active;
        RefreshActivity();
    }

    internal void RefreshActivity()
    {
        var parent = Transform.Parent;
        var now = activeSelf && (parent is null || parent.SceneObject.activeInHierarchy);
        if (now == activeInHierarchy) return;
        activeInHierarchy = now;
        if (!now) Routines.StopAll(this);
        // A parent's behaviours change before its children's, as the hierarchy is read top down.
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b) Lifecycle.Refresh(b);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++) children[i].SceneObject.RefreshActivity();
    }

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public void Destroy()
    {
        if (destroyRequested || IsDestroyed) return;
        destroyRequested = true;
        MarkPending();
        Destroyer.Enqueue(this);
    }

    // Marked objects get no further engine calls this frame; their disable and destroy calls come at its end.
    private void MarkPending()
    {
        destroyPending = true;
        foreach (var child in Transform.Children) child.SceneObject.MarkPending();
    }

    // What goes at the end of the frame is what lies below a destroyed object then: moved out from under one,
    // an object is spared (and its behaviours run again); moved under one, it goes with it.
    internal void RefreshPending()
    {
        var pending = destroyRequested || (Transform.Parent?.SceneObject.destroyPending ?? false);
        if (pending == destroyPending) return;
        if (pending)
        {
            MarkPending();
            return;
        }
        destroyPending = false;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b) Lifecycle.Refresh(b);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++) children[i].SceneObject.RefreshPending();
    }

    /// <summary>Destroys now: disable calls, then destroy calls, children with their parent.</summary>
    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        MarkPending();
        DisableTree();
        DestroyTree();
        Transform.SetParent(null, false);
        scene?.RemoveRoot(this);
        scene = null;
    }

    private void DisableTree()
    {
        foreach (var c in components)
            if (c is Behaviour b) Lifecycle.Refresh(b);
        foreach (var child in Transform.Children) child.SceneObject.DisableTree();
    }

    private void DestroyTree()
    {
        Routines.StopAll(this);
        foreach (var c in components)
        {
            if (c is not Behaviour b) continue;
            DelayedCalls.Cancel(b, null);
            if (b.created) Lifecycle.Guard(b, "destroy", static x => x.CallWhenDestroyed());
            if (b.listensClassWide) ClassWideState.DropListenersOf(b);
        }
        IsDestroyed = true;
        foreach (var child in Transform.Children) child.SceneObject.DestroyTree();
    }

    /// <summary>Keeps this root object and its hierarchy when other scenes are loaded.</summary>
    public void KeepAcrossSceneLoads()
    {
        if (Transform.Parent is not null)
        {
            Log.Warning($"Only root objects can be kept across scene loads: \"{Name}\".");
            return;
        }
        scene?.RemoveRoot(this);
        scene = SceneManager.Persistent;
        scene.AddRoot(this);
    }

    /// <summary>Creates an empty active object at the given world position, under <paramref name="parent"/> when given.</summary>
    public static SceneObject Create(string name, Vector3 position, Transform? parent = null)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.Position = position;
        return obj;
    }

    public override string ToString() => Name;
}
