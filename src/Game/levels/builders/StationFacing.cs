using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>How a station stands: its front (local -z) towards its zone, and solid for the player and the helpers' floor.</summary>
public static class StationFacing
{
    /// <summary>Turns <paramref name="station"/> so its front faces <paramref name="zoneOffset"/>.</summary>
    public static void Face(Transform station, Vector3 zoneOffset) =>
        station.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-zoneOffset.X, -zoneOffset.Z));

    /// <summary>A solid box standing on the floor; the navigation floor takes every such box as an obstacle.</summary>
    public static BoxCollider Solid(SceneObject station, Vector3 size)
    {
        var box = station.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = new Vector3(0, size.Y / 2, 0);
        return box;
    }
}
