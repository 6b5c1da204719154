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
    private readonly Stack<Completion> freeCompletions = new();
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
        item.PlaySpawnAnim(Await(item, null, null).Done, itemColor);
    }

    public void GiveItemToHelper(ItemColors itemColor, CharacterInventory helperInv)
    {
        var item = GetItemInstance();
        item.PlaySpawnAnim(Await(item, helperInv, null).Done, itemColor);
    }

    public void AddItemFromTransformer(ItemToCarry item, Action onAdded)
    {
        itemSpawnRate.Reset();
        item.Transform.SetParent(SlotForNextItem(), keepWorldPose: true);
        item.PlayAfterTransformedAnim(Await(item, null, onAdded).Done);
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

    private Completion Await(ItemToCarry item, CharacterInventory? helper, Action? onAdded)
    {
        var completion = freeCompletions.Count > 0 ? freeCompletions.Pop() : new Completion(this);
        (completion.Item, completion.Helper, completion.OnAdded) = (item, helper, onAdded);
        return completion;
    }

    private void Completed(Completion completion)
    {
        var (item, helper, onAdded) = (completion.Item!, completion.Helper, completion.OnAdded);
        (completion.Item, completion.Helper, completion.OnAdded) = (null, null, null);
        freeCompletions.Push(completion);
        if (onAdded is not null)
        {
            inventory.AddItem(item);
            onAdded();
            return;
        }
        if (WasInterrupted(item)) return;
        spawning = false;
        // A helper whose machine stays busy keeps fetching on every request: once its stack is full, a new item
        // would land in no stack and hang in the air for good, so it is put away like a source's own overflow.
        if (helper is not null && helper.ItemsCount < helper.Capacity) helper.AddItem(item);
        else if (helper is null && HasPlace) inventory.AddItem(item);
        else item.SceneObject.SetActive(false);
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

    /// <summary>What an animation's end must do with its item; reused, so making and receiving items allocates nothing once warm.</summary>
    private sealed class Completion
    {
        public readonly Action Done;
        public ItemToCarry? Item;
        public CharacterInventory? Helper;
        public Action? OnAdded;

        public Completion(PickUpItemsPoint source) => Done = () => source.Completed(this);
    }
}
