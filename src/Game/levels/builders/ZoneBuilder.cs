using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>Builds an interaction zone: a trigger volume on the floor with its marker, the arrow on it pointing at the station.</summary>
public static class ZoneBuilder
{
    /// <summary>A zone's level data: its cooldown, the floor area of its trigger volume, and whether a walk may end in it.</summary>
    public sealed record Data
    {
        public float Cooldown { get; init; } = 0.4f;
        public float Width { get; init; } = 1.4f;
        public float Depth { get; init; } = 1.4f;
        /// <summary>Whether a player let go towards the zone walks on into it.</summary>
        public bool WalkOnTo { get; init; } = true;
    }

    public static readonly Data Default = new();

    /// <summary>A zone at <paramref name="at"/> whose marker points at <paramref name="station"/>.</summary>
    public static InteractZone Build(Data data, Vector3 at, Vector3 station, string name = "Station", Transform? parent = null)
    {
        var zone = new SceneObject(name + "Zone", parent);
        zone.Transform.Position = at;
        var toStation = station - at;
        zone.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(toStation.X, toStation.Z));

        var volume = zone.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(data.Width, 1, data.Depth);
        volume.Center = new Vector3(0, 0.5f, 0);

        // Lying flat, a hair above the floor, the sprite's top towards the station.
        var marker = new SceneObject("Marker", zone.Transform);
        marker.Transform.LocalPosition = new Vector3(0, 0.02f, 0);
        marker.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        var sprite = marker.AddComponent<SpriteRenderer>();
        sprite.Sprite = ZoneArt.Idle;
        sprite.Color = StationPalette.ZoneDefault;
        // The player standing on it must not hide it.
        sprite.ShowsThrough = true;

        return Template.Build(() =>
        {
            var interact = zone.AddComponent<InteractZone>();
            interact.interactionCooldown = new Cooldown(data.Cooldown);
            interact.spriteRenderer = sprite;
            interact.interactColor = StationPalette.ZoneInteract;
            interact.interactSprite = ZoneArt.Active;
            interact.walkOnTo = data.WalkOnTo;
            return interact;
        });
    }
}
