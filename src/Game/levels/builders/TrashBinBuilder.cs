/*
 * Assembles the bin from a model, a solid box and a zone, and links the zone's interact event to
 * the bin's throwing.
 */
using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>Builds the trash bin and its zone; the bin's own transform is where thrown items fall.</summary>
public static class TrashBinBuilder
{
    public sealed record Data
    {
        public Vector3 ZoneOffset { get; init; } = new(WorkshopLayout.ZoneDistance, 0, 0);
        public ZoneBuilder.Data Zone { get; init; } = ZoneBuilder.Default;
    }

    public static ThrowAwayItemsPoint Build(Data data, Vector3 at, string name = "TrashBin") => Template.Build(() =>
    {
        var root = new SceneObject(name);
        root.Transform.Position = at;
        // Turns the front towards the zone: the default offset along +x gives Atan2(-d, 0), a turn
        // of -90 degrees, which swings local -z round to +x.
        StationFacing.Face(root.Transform, data.ZoneOffset);
        Art.Model("Body", StationMeshes.Bin, root.Transform, Vector3.Zero);
        StationFacing.Solid(root, new Vector3(1.3f, 1.1f, 1.3f));
        var zone = ZoneBuilder.Build(data.Zone, at + data.ZoneOffset, at, name, root.Transform);
        var bin = root.AddComponent<ThrowAwayItemsPoint>();
        zone.OnInteract.AddListener(bin.ThrowItemAway);
        return bin;
    });
}
