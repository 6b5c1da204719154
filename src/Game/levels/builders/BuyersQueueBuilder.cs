using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>A line of buyers, one on each place, each in its own look, facing north to the counter.</summary>
public static class BuyersQueueBuilder
{
    public sealed record Data
    {
        public Vector3 LeavePoint { get; init; }
        /// <summary>The served buyer reappears here facing the back of the line.</summary>
        public Vector3 RespawnPoint { get; init; }
        public float Speed { get; init; } = 2.5f;
    }

    /// <summary>A queue on <paramref name="places"/>, front first.</summary>
    public static BuyersQueue Build(Data data, IReadOnlyList<Vector3> places) => Template.Build(() =>
    {
        var root = new SceneObject("BuyersQueue");
        var leave = SceneObject.Create("GoAwayPos", data.LeavePoint, root.Transform);
        var respawn = SceneObject.Create("RespawnQueuePos", data.RespawnPoint, root.Transform);
        var toBack = places[^1] - data.RespawnPoint;
        if (toBack.LengthSquared() > 1e-6f) respawn.Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(toBack), Vector3.UnitY);

        var buyers = new List<Buyer>(places.Count);
        for (var i = 0; i < places.Count; i++)
            buyers.Add(BuyerBuilder.Build(new() { Look = BuyerLook.ForIndex(i) }, places[i], root.Transform));

        var queue = root.AddComponent<BuyersQueue>();
        queue.buyers = buyers;
        queue.goAwayPos = leave.Transform;
        queue.respawnQueuePos = respawn.Transform;
        queue.speed = data.Speed;
        return queue;
    });
}
