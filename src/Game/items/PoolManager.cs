using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// The registry of object pools, one per template: copies made once and parked inactive, handed out again in
/// strict rotation. It survives level loads; the accessor makes it when none is alive.
/// </summary>
public sealed class PoolManager : Behaviour
{
    private static readonly ClassWide<PoolManager?> instance = new();

    /// <summary>One pool per template, keyed by the template's id.</summary>
    internal readonly Dictionary<int, Queue<ObjectInstance>> poolDictionary = [];
    /// <summary>Which template id stands for an item kind.</summary>
    internal readonly Dictionary<ItemTypes, int> prefabIdsDictionary = [];

    /// <summary>The live registry; made on first use, so a pool controller never finds none.</summary>
    public static PoolManager Instance
    {
        get
        {
            if (instance.Value is { IsDestroyed: false } live) return live;
            // Registered before its creation code runs, which waits while a scene is being built.
            var created = new SceneObject(nameof(PoolManager)).AddComponent<PoolManager>();
            instance.Value = created;
            return created;
        }
    }

    /// <summary>Makes <paramref name="poolSize"/> inactive copies of <paramref name="prefab"/> under a holder object.</summary>
    public void CreatePool(Template prefab, int poolSize)
    {
        var key = prefab.Id;
        if (poolDictionary.ContainsKey(key))
        {
            Log.Warning(prefab.Name + " pool is already created!");
            return;
        }
        var queue = new Queue<ObjectInstance>(poolSize);
        poolDictionary.Add(key, queue);
        var holder = new SceneObject(prefab.Name + " pool", Transform);
        for (var i = 0; i < poolSize; i++)
        {
            var copy = new ObjectInstance(prefab.Copy());
            queue.Enqueue(copy);
            copy.SetParent(holder.Transform);
        }
    }

    /// <summary>Marks <paramref name="itemType"/> as standing for <paramref name="prefab"/>; a later registration replaces an earlier one.</summary>
    internal void RegisterItemType(ItemTypes itemType, Template prefab) => prefabIdsDictionary[itemType] = prefab.Id;

    public bool HasPoolOf(Template targetPrefab) => poolDictionary.ContainsKey(targetPrefab.Id);

    public void ReuseObject(Template prefab, Vector3 position, Quaternion rotation) => Take(prefab)?.Reuse(position, rotation);

    public PoolObject? ReuseObject(Template prefab) => Reused(Take(prefab));

    /// <summary>The next copy of the template registered for the kind; none, with a warning, for a kind never registered.</summary>
    public PoolObject? ReuseObject(ItemTypes itemType)
    {
        if (!prefabIdsDictionary.TryGetValue(itemType, out var key) || !poolDictionary.TryGetValue(key, out var queue))
        {
            Log.Warning("There is no such object in pool");
            return null;
        }
        return Reused(Next(queue));
    }

    protected override void AtCreation()
    {
        if (instance.Value is { IsDestroyed: false } live && live != this)
        {
            SceneObject.Destroy();
            return;
        }
        instance.Value = this;
        SceneObject.KeepAcrossSceneLoads();
    }

    private ObjectInstance? Take(Template prefab)
    {
        if (poolDictionary.TryGetValue(prefab.Id, out var queue)) return Next(queue);
        Log.Warning("There is no " + prefab.Name + " pool!");
        return null;
    }

    // The front copy goes straight to the back, in use or not: copies come round in strict rotation.
    private static ObjectInstance? Next(Queue<ObjectInstance> queue)
    {
        if (queue.Count == 0) return null;
        var next = queue.Dequeue();
        queue.Enqueue(next);
        return next;
    }

    private static PoolObject? Reused(ObjectInstance? copy)
    {
        if (copy is null) return null;
        copy.Reuse();
        return copy.PoolObject;
    }

    /// <summary>A pooled copy and the <see cref="Game.PoolObject"/> it carries, if any.</summary>
    public sealed class ObjectInstance
    {
        private readonly SceneObject gameObject;
        private readonly Transform transform;
        private readonly bool hasPoolObjectComponent;
        private readonly PoolObject? poolObjectScript;

        /// <summary>Takes a new copy and deactivates it.</summary>
        public ObjectInstance(SceneObject objectInstance)
        {
            gameObject = objectInstance;
            transform = objectInstance.Transform;
            gameObject.SetActive(false);
            poolObjectScript = objectInstance.GetComponent<PoolObject>();
            hasPoolObjectComponent = poolObjectScript is not null;
        }

        public SceneObject GameObject => gameObject;

        public PoolObject? PoolObject => poolObjectScript;

        public void Reuse(Vector3 position, Quaternion rotation)
        {
            gameObject.SetActive(true);
            transform.SetPositionAndRotation(position, rotation);
            if (hasPoolObjectComponent) poolObjectScript!.OnObjectReuse();
        }

        public void Reuse()
        {
            gameObject.SetActive(true);
            if (hasPoolObjectComponent) poolObjectScript!.OnObjectReuse();
        }

        public void SetParent(Transform parent) => transform.SetParent(parent);
    }
}
