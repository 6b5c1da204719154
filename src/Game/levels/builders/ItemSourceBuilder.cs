using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>Builds an item source: its model, slots, zone, stack and the source itself.</summary>
public static class ItemSourceBuilder
{
    /// <summary>The source's level data; the flags and the period default as the behaviour does.</summary>
    public sealed record Data
    {
        public required Template Item { get; init; }
        public SourceLook Look { get; init; } = SourceLook.Tray;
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
        var (mesh, size, slotHeight, spacing) = data.Look switch
        {
            SourceLook.FlowerBox => (StationMeshes.FlowerBox, new Vector3(1.8f, 0.8f, 1.2f), 0.72f, 0.5f),
            SourceLook.WaterStand => (StationMeshes.WaterStand, new Vector3(1.7f, 1.6f, 1.0f), 0.65f, 0.4f),
            SourceLook.WaxCrate => (CandleStationMeshes.WaxCrate, new Vector3(1.7f, 0.9f, 1.0f), 0.6f, 0.4f),
            _ => (StationMeshes.Tray, new Vector3(1.5f, 0.45f, 0.9f), 0.34f, 0.55f),
        };
        var body = Art.Model("Body", mesh, root.Transform, Vector3.Zero);
        StationFacing.Solid(root, size);
        var renderers = new List<Renderer> { body.GetComponent<MeshRenderer>()! };

        var slots = new Transform[Math.Max(1, data.Slots)];
        var slotZ = data.Look is SourceLook.WaterStand or SourceLook.WaxCrate ? -0.2f : 0;
        for (var i = 0; i < slots.Length; i++)
            slots[i] = StationParts.Point($"Slot{i}", root.Transform, new Vector3((i - (slots.Length - 1) / 2f) * spacing, slotHeight, slotZ));

        var zone = ZoneBuilder.Build(data.Zone, at + data.ZoneOffset, at, name, root.Transform);
        if (data.Look == SourceLook.FlowerBox) renderers.Add(Lid(root, zone));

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

    // The lid opens while the player stands in the zone, and closes when the player leaves or the zone is switched off.
    private static Renderer Lid(SceneObject box, InteractZone zone)
    {
        var lid = StationParts.Part(StationAnimations.Lid, StationMeshes.FlowerBoxLid, box.Transform, new Vector3(0, 0.72f, 0.58f));
        var animator = box.AddComponent<Animator>();
        animator.Controller = StationAnimations.LidController;
        var props = box.AddComponent<FlowerBoxLid>();
        props.animator = animator;
        zone.OnInteractionStarted.AddListener(() => props.Open(true));
        zone.OnInteractionStopped.AddListener(() => props.Open(false));
        zone.SceneObject.AddComponent<CloseLidWhenZoneOff>().lid = props;
        return lid.GetComponent<MeshRenderer>()!;
    }
}
