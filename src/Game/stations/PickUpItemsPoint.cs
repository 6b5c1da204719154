using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// An item source: a flower box, a water stand or a machine's output tray. It makes items from its template
/// (on demand, on a timer, or only when told), keeps them in its slots, hands one to the player per zone firing,
/// makes one for a helper on request and receives its machine's products. It can be greyed out and emptied.
/// </summary>
public sealed class PickUpItemsPoint : Behaviour
{
    internal Template spawningItems = null!;
    internal Inventory inventory = null!;
    internal Transform[] itemSpawnPositions = [];
    internal bool autoSpawn = true;
    internal bool spawnOnlyWithPlayer = true;
    internal Cooldown itemSpawnRate = new(2);
    internal InteractZone interactZone = null!;
    internal Renderer[]? renderersToChangeMat;
    private readonly List<Material[]> defaultMats = [];
    private bool spawning;
    internal ItemToCarry? spawningItem;

    public Template SpawningItems => spawningItems;

    public InteractZone InteractZone => interactZone;

    /// <summary>Writing true also restarts the period, so a timed source makes its next item one full period later.</summary>
    public bool AutoSpawn
    {
        set
        {
            autoSpawn = value;
            if (value) itemSpawnRate.Reset();
        }
    }

    public bool HasPlace => inventory.ItemsCount < inventory.Capacity;

    public int ItemsCount => inventory.ItemsCount;

    /// <summary>The top item's colour; ask only a source that holds an item.</summary>
    public ItemColors ItemColor => inventory.PeekInItemsStack().ItemColor;

    protected override void AtCreation()
    {
        if (renderersToChangeMat is not null)
            foreach (var r in renderersToChangeMat) defaultMats.Add([.. r.SharedMaterials]);
        itemSpawnRate.Reset();
        inventory.InventoryUpdated.AddListener(UpdateInteractZoneAvailability);
    }

    protected override void BeforeFirstFrame() => UpdateInteractZoneAvailability();

    protected override void EveryPhysicsStep()
    {
        if (!autoSpawn || !itemSpawnRate.IsElapsed || spawnOnlyWithPlayer) return;
        if (!HasPlace || spawning) itemSpawnRate.Reset();
        else SpawnItem(RandomColor());
    }

    public void GiveItemsToPlayer()
    {
        var player = PlayerInventory.Instance!;
        if (player.ItemsCount >= player.Capacity)
        {
            player.NotifyThatMaxIsReached();
            return;
        }
        if (inventory.ItemsCount > 0)
        {
            player.AddItem(inventory.PopItemOutOfStack());
            return;
        }
        if (autoSpawn && !spawning && spawnOnlyWithPlayer) SpawnItem(RandomColor());
    }

    public void SpawnItem(ItemColors itemColor)
    {
        if (spawning) InterruptSpawning();
        spawning = true;
        itemSpawnRate.Reset();
        var item = GetItemInstance();
        item.PlaySpawnAnim(() => SpawnedIntoStack(item), itemColor);
    }

    public void GiveItemToHelper(ItemColors itemColor, CharacterInventory helperInv)
    {
        var item = GetItemInstance();
        item.PlaySpawnAnim(() => SpawnedForHelper(item, helperInv), itemColor);
    }

    public void AddItemFromTransformer(ItemToCarry item, Action onAdded)
    {
        itemSpawnRate.Reset();
        item.Transform.SetParent(SlotForNextItem(), keepWorldPose: true);
        item.PlayAfterTransformedAnim(() =>
        {
            inventory.AddItem(item);
            onAdded();
        });
    }

    public void SetActive(bool active)
    {
        interactZone.SceneObject.SetActive(active);
        if (renderersToChangeMat is null) return;
        var disabled = GameManager.Instance.gameConfig.disabledMaterial!;
        for (var i = 0; i < renderersToChangeMat.Length; i++)
        {
            var r = renderersToChangeMat[i];
            if (active) r.SharedMaterials = defaultMats[i];
            else r.SharedMaterials = Array.ConvertAll(r.SharedMaterials, _ => disabled);
        }
    }

    public void ClearPoint()
    {
        while (inventory.ItemsCount > 0) inventory.PopItemOutOfStack().SceneObject.SetActive(false);
        InterruptSpawning();
    }

    private void UpdateInteractZoneAvailability()
    {
        var zone = interactZone.SceneObject;
        if (inventory.ItemsCount == 0 && !autoSpawn && !spawnOnlyWithPlayer) zone.SetActive(false);
        else if (inventory.ItemsCount > 0 && !zone.ActiveSelf) zone.SetActive(true);
    }

    // Every new or delivered item goes to the slot of its index in the stack; the last slot takes the overflow.
    private Transform SlotForNextItem() => itemSpawnPositions[Math.Clamp(inventory.ItemsCount, 0, itemSpawnPositions.Length - 1)];

    private ItemToCarry GetItemInstance()
    {
        var item = spawningItems.Copy(SlotForNextItem()).GetComponent<ItemToCarry>()!;
        spawningItem = item;
        item.Transform.LocalPosition = default;
        item.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        return item;
    }

    private void SpawnedIntoStack(ItemToCarry item)
    {
        if (WasInterrupted(item)) return;
        spawning = false;
        if (HasPlace) inventory.AddItem(item);
        else item.SceneObject.SetActive(false);
    }

    private void SpawnedForHelper(ItemToCarry item, CharacterInventory helperInv)
    {
        if (WasInterrupted(item)) return;
        spawning = false;
        helperInv.AddItem(item);
    }

    // Interrupting puts the growing item away, so each completion can tell its own spawn apart from a newer one
    // (an interrupted item must not join the stack). A finished spawn drops the record, so a later ClearPoint
    // cannot put away an item that has already been handed over.
    private bool WasInterrupted(ItemToCarry item)
    {
        if (!item.SceneObject.ActiveSelf) return true;
        if (spawningItem == item) spawningItem = null;
        return false;
    }

    private void InterruptSpawning()
    {
        spawning = false;
        if (spawningItem is null) return;
        spawningItem.SceneObject.SetActive(false);
        spawningItem = null;
    }

    private static ItemColors RandomColor() => (ItemColors)GameRandom.Range(0, 7);
}
