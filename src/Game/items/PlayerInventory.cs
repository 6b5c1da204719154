using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>The player's stack: reachable class-wide, it announces every pick-up and put-down and shows when it is full.</summary>
public sealed class PlayerInventory : CharacterInventory
{
    /// <summary>Fired when an item starts flying to the player.</summary>
    public static readonly ClassWideEvent<ItemToCarry> OnItemPickUp = new();

    /// <summary>Fired on every <see cref="GetItemOfType"/>, with the item taken or with none.</summary>
    public static readonly ClassWideEvent<ItemToCarry?> OnItemPutDown = new();

    /// <summary>The player's inventory, set when it is created.</summary>
    private static readonly ClassWide<PlayerInventory?> instance = new();

    /// <summary>Level data: the sign shown while the stack is full.</summary>
    internal SceneObject? maxIndicator;

    /// <summary>The player's inventory, set when it is created.</summary>
    public static PlayerInventory? Instance => instance.Value;

    public override void AddItem(ItemToCarry item)
    {
        base.AddItem(item);
        OnItemPickUp.Invoke(item);
    }

    public override ItemToCarry? GetItemOfType(ItemTypes itemType)
    {
        var item = base.GetItemOfType(itemType);
        OnItemPutDown.Invoke(item);
        return item;
    }

    public override void NotifyThatMaxIsReached()
    {
        base.NotifyThatMaxIsReached();
        maxIndicator?.SetActive(true);
    }

    protected override void AtCreation() => instance.Value = this;

    protected override void BeforeFirstFrame()
    {
        base.BeforeFirstFrame();
        InventoryUpdated.AddListener(AfterUpdate);
    }

    private void AfterUpdate()
    {
        VibrationsManager.Instance.DoVibrationIfNotOnCooldown();
        // The sign goes once there is room again, so it never claims a full stack that is not.
        if (ItemsCount < Capacity) maxIndicator?.SetActive(false);
    }
}
