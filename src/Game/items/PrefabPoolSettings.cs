using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>A template to pool, how many copies to make, and the item kind it stands for.</summary>
public sealed record PrefabPoolSettings(Template prefab, int poolSize, ItemTypes itemType);
