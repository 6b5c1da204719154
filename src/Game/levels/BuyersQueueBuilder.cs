/*
 * Turns a queue's level data into one root with two marker objects and a buyer for each place,
 * then hands them to a BuyersQueue. The buyers' list keeps the order of the places.
 */
using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>A line of buyers, each in its own look, facing the place in front (the first faces the counter, north).</summary>
public static class BuyersQueueBuilder
{
    public static BuyersQueue Build(BuyersQueueData data)
    {
        var root = new SceneObject("BuyersQueue");
        var leave = SceneObject.Create("GoAwayPos", data.LeavePoint, root.Transform);
        var respawn = SceneObject.Create("RespawnQueuePos", data.RespawnPoint, root.Transform);
        // The last place is the back of the line; an empty Places array throws here.
        var back = data.Places[^1];
        // Closer than 0.001 the direction has no usable length to normalize, so the marker keeps
        // its rotation.
        if (Vector3.DistanceSquared(back, data.RespawnPoint) > 1e-6f)
            respawn.Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(back - data.RespawnPoint), Vector3.UnitY);

        var buyers = new List<Buyer>(data.Places.Length);
        for (var i = 0; i < data.Places.Length; i++)
            buyers.Add(BuyerBuilder.Build(BuyerLook.ForIndex(i), data.Places[i], Quaternion.Identity, root.Transform));

        var queue = root.AddComponent<BuyersQueue>();
        queue.buyers = buyers;
        queue.goAwayPos = leave.Transform;
        queue.respawnQueuePos = respawn.Transform;
        queue.speed = data.Speed;
        return queue;
    }
}
