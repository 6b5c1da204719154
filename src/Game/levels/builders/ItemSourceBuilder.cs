/*
 * Assembles a station that hands items to the player. The kind supplies the model, size, slot
 * layout and optional extra parts, while the level data supplies the item, the limits and the
 * zone's offset. The root is placed and turned first, then gets its body, slots and zone, and last
 * the inventory and the source that uses them all. From then on the zone's interact event drives
 * the source.
 */
using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>Builds an item source of a <see cref="SourceKind"/>: its model, slots, zone, stack and the source itself.</summary>
public static class ItemSourceBuilder
{
    /// <summary>The source's level data; the flags and the period default as the behaviour does.</summary>
    public sealed record Data
    {
        public required Template Item { get; init; }
        public SourceKind Kind { get; init; } = SourceKinds.Tray;
        /// <summary>
        /// Limits the inventory, while Slots counts the spawn positions; the two are set
        /// independently.
        /// </summary>
        public int Capacity { get; init; } = 3;
        public int Slots { get; init; } = 3;
        public bool AutoSpawn { get; init; } = true;
        public bool SpawnOnlyWithPlayer { get; init; } = true;
        public float SpawnRate { get; init; } = 2;
        /// <summary>Where the zone lies, from the station: the side the player comes from.</summary>
        public Vector3 ZoneOffset { get; init; } = new(0, 0, -WorkshopLayout.ZoneDistance);
        public bool StartsActive { get; init; } = true;
        public ZoneBuilder.Data Zone { get; init; } = ZoneBuilder.Default;
    }

    public static PickUpItemsPoint Build(Data data, Vector3 at, string name = "ItemSource") => Template.Build(() =>
    {
        var root = new SceneObject(name);
        root.Transform.Position = at;
        StationFacing.Face(root.Transform, data.ZoneOffset);
        var look = data.Kind;
        var body = Art.Model("Body", look.Body(), root.Transform, Vector3.Zero);
        StationFacing.Solid(root, look.Size);
        var renderers = new List<Renderer> { body.GetComponent<MeshRenderer>()! };

        // At least one slot is made, even when the data asks for zero or fewer.
        var slots = new Transform[Math.Max(1, data.Slots)];
        // Centres the row on the station: three slots get the factors -1, 0 and 1 times the
        // spacing, two get -0.5 and 0.5, and a single one gets 0.
        for (var i = 0; i < slots.Length; i++)
            slots[i] = StationParts.Point($"Slot{i}", root.Transform, new Vector3((i - (slots.Length - 1) / 2f) * look.SlotSpacing, look.SlotHeight, look.SlotZ));

        var zone = ZoneBuilder.Build(data.Zone, at + data.ZoneOffset, at, name, root.Transform);
        // The optional parts take the zone, so they come after it; their renderer joins the body's
        // in the list that the source receives below.
        if (look.Parts is { } parts) renderers.Add(parts(root, zone));

        var inventory = root.AddComponent<Inventory>();
        inventory.inventoryCapacity = data.Capacity;
        var source = root.AddComponent<PickUpItemsPoint>();
        source.spawningItems = data.Item;
        source.inventory = inventory;
        source.itemSpawnPositions = slots;
        source.autoSpawn = data.AutoSpawn;
        source.spawnOnlyWithPlayer = data.SpawnOnlyWithPlayer;
        source.itemSpawnRate = new Cooldown(data.SpawnRate);
        source.interactZone = zone;
        source.renderersToChangeMat = [.. renderers];
        zone.OnInteract.AddListener(source.GiveItemsToPlayer);
        root.SetActive(data.StartsActive);
        return source;
    });
}
