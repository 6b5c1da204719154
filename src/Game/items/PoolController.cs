using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>Fills the registry's pools at level start from its list of templates.</summary>
public sealed class PoolController : Behaviour
{
    /// <summary>Level data.</summary>
    internal PrefabPoolSettings[] prefabs = [];

    protected override void AtCreation()
    {
        var pools = PoolManager.Instance;
        foreach (var entry in prefabs)
        {
            pools.CreatePool(entry.prefab, entry.poolSize);
            pools.RegisterItemType(entry.itemType, entry.prefab);
        }
    }
}
