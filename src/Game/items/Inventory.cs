using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>An ordered stack of carried items with a capacity. Index 0 is the bottom, the oldest item.</summary>
public class Inventory : Behaviour
{
    /// <summary>Fired when the stack or its capacity changes; <see cref="Clear"/> fires nothing.</summary>
    public readonly GameEvent InventoryUpdated = new();
    /// <summary>Level data: the most items the stack holds.</summary>
    protected internal int inventoryCapacity = 3;
    protected readonly List<ItemToCarry> items = [];

    public int Capacity => inventoryCapacity;

    public int ItemsCount => items.Count;

    /// <summary>The held items, bottom first.</summary>
    public IReadOnlyList<ItemToCarry> Items => items;

    /// <summary>Items held beyond a lowered capacity stay; nothing more is taken until the count falls below it.</summary>
    public void SetCapacity(int value)
    {
        inventoryCapacity = value;
        InventoryUpdated.Invoke();
    }

    /// <summary>Puts the item on top, unless the stack is full; the item's transform is not touched.</summary>
    public virtual void AddItem(ItemToCarry item)
    {
        if (items.Count >= inventoryCapacity) return;
        items.Add(item);
        InventoryUpdated.Invoke();
    }

    /// <summary>Takes the top item off. The stack must not be empty.</summary>
    public ItemToCarry PopItemOutOfStack()
    {
        var top = items[^1];
        items.RemoveAt(items.Count - 1);
        InventoryUpdated.Invoke();
        return top;
    }

    /// <summary>The top item. The stack must not be empty.</summary>
    public ItemToCarry PeekInItemsStack() => items[^1];

    /// <summary>Deactivates every held item and forgets them, silently.</summary>
    public void Clear()
    {
        foreach (var item in items) item.SceneObject.SetActive(false);
        items.Clear();
    }
}
