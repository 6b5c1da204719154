using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// The pointing arrow: it stands on the player and turns, horizontally and smoothly, towards its target.
/// It never hides itself; the tutorials show and hide it by activating its object.
/// </summary>
public sealed class TutorArrow : Behaviour
{
    private const float TurnRate = 10;

    /// <summary>Level data: the visible arrow.</summary>
    internal Transform arrow = null!;
    public Transform target = null!;
    private Transform player = null!;

    protected override void AtCreation()
    {
        player = GameManager.Instance.PlayerController!.Transform;
        target = player;
    }

    protected override void EveryFrame()
    {
        var from = player.Position;
        var d = new Vector3(target.Position.X - from.X, 0, target.Position.Z - from.Z);
        // With the target on the player (or straight above it) there is no way to face: keep the current facing.
        var look = d.LengthSquared() < 1e-8f ? arrow.Rotation : Rotations.LookRotation(d, Vector3.UnitY);
        arrow.SetPositionAndRotation(from, Rotations.Nlerp(arrow.Rotation, look, TurnRate * Time.FrameTime));
    }
}
