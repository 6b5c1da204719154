using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.Items;

/// <summary>Items copied from the game's own templates, and a counter for the callbacks they run.</summary>
public static class ItemFixture
{
    public static T Copy<T>(ItemTypes kind, Vector3 at = default, Transform? parent = null) where T : ItemToCarry =>
        ItemTemplates.Of(kind).Copy(at, Quaternion.Identity, parent).GetComponent<T>()!;

    public static ItemToCarry Copy(ItemTypes kind, Vector3 at = default) => Copy<ItemToCarry>(kind, at);

    /// <summary>A copy that has played its grow-in in <paramref name="color"/> (the spawn is left running).</summary>
    public static ItemToCarry Spawned(ItemTypes kind, ItemColors color, Vector3 at = default)
    {
        var item = Copy(kind, at);
        item.PlaySpawnAnim(static () => { }, color);
        return item;
    }
}
