using System.Numerics;

namespace SoapWorkshop.Game;

/// <summary>A queue's level data: its places front first (one buyer on each), the leave and respawn points, the walking speed.</summary>
public sealed record BuyersQueueData(Vector3[] Places, Vector3 LeavePoint, Vector3 RespawnPoint, float Speed = 2.5f);
