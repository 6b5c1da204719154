using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// Carries a player who lets go while walking towards a station the rest of the way: along the floor's path to
/// the middle of its zone, where the player stops and so stands still inside it. The zone the tutorial's arrow
/// points at counts from anywhere in a wide cone ahead; else the live zone most nearly ahead within a narrower
/// cone and within reach (a machine first when it takes something carried, never when it takes nothing). Let go
/// inside a zone, or with none ahead, the player stops where it is; the zone it set out from does not count, so a
/// short press out of one zone reaches the next.
/// </summary>
public sealed class ZoneWalkOn
{
    /// <summary>Close enough to the zone's middle: well inside the smallest zone.</summary>
    private const float ArriveRadius = 0.25f;
    private const float CornerRadius = 0.3f;
    /// <summary>Half the cone ahead, in degrees, for the arrow's way and for any other zone (wider than half the
    /// 45 degrees between two keys); how far another zone may lie (across the hall); the degrees off the heading
    /// that a metre further away counts as.</summary>
    private const float ArrowCone = 60, ZoneCone = 35, Reach = 20, FarCost = 3;
    /// <summary>How many degrees nearer the heading a source holding the requested colour counts.</summary>
    private const float RequestWeight = 10;
    /// <summary>A press that went less far than this has no way of its own, only its heading.</summary>
    private const float MinimumWalk = 0.3f;

    /// <summary>Level data: the floor, and the arrow whose target is the way shown.</summary>
    internal WalkableArea? floor;
    internal TutorArrow? arrow;

    private readonly List<Vector3> path = [];
    private int corner;
    private float timeLeft;
    private Vector3 walkedFrom;

    /// <summary>The zone being walked to; none while the player walks by the joystick or stands.</summary>
    public InteractZone? Goal { get; private set; }

    /// <summary>The player starts walking by the joystick at <paramref name="at"/>: the zones it leaves do not hold it back when it is let go.</summary>
    public void Started(Vector3 at) => walkedFrom = at;

    /// <summary>Chooses the zone ahead of a player let go at <paramref name="from"/> walking along <paramref name="heading"/>; false when it stops here.</summary>
    public bool Begin(Vector3 from, Vector3 heading, float speed)
    {
        Goal = null;
        if (heading.LengthSquared() < 1e-6f || speed <= 0 || InsideAnyZone(from)) return false;
        var goal = ArrowWay(from, heading) ?? BestAhead(from, heading);
        if (goal is null) return false;
        var to = goal.Transform.Position;
        if (floor is not { IsBaked: true } || !floor.FindPath(from, to, path) || path.Count == 0)
        {
            path.Clear();
            path.Add(to);
        }
        var length = 0f;
        var last = from;
        foreach (var point in path)
        {
            length += Flat(point - last).Length();
            last = point;
        }
        // Time enough to walk the path and turn; a body held up by something in the way gives up and stops.
        timeLeft = length / speed * 1.5f + 1;
        corner = 0;
        Goal = goal;
        return true;
    }

    /// <summary>The way to walk from <paramref name="at"/> this step; false once the player has arrived or gave up.</summary>
    public bool Next(Vector3 at, float deltaTime, out Vector3 direction)
    {
        direction = Vector3.Zero;
        if (Goal is null) return false;
        timeLeft -= deltaTime;
        while (corner < path.Count - 1 && Flat(path[corner] - at).Length() < CornerRadius) corner++;
        var to = Flat(path[corner] - at);
        if (timeLeft < 0 || (corner == path.Count - 1 && to.Length() < ArriveRadius))
        {
            Goal = null;
            return false;
        }
        to = Vector2.Normalize(to);
        direction = new Vector3(to.X, to.Y, 0);
        return true;
    }

    public void Stop() => Goal = null;

    // The way the arrow shows (a hidden arrow may still point where the tutorial last led).
    private InteractZone? ArrowWay(Vector3 from, Vector3 heading)
    {
        if (arrow is null || !arrow.SceneObject.ActiveInHierarchy || arrow.target is not { } target) return null;
        // The arrow points at a zone, or at a station that holds one.
        var zone = target.SceneObject.GetComponent<InteractZone>() ?? target.SceneObject.GetComponentInChildren<InteractZone>(includeInactive: true);
        return zone is not null && Off(from, heading, zone) <= ArrowCone ? zone : null;
    }

    // The live zone most nearly ahead within the cone and reach, a far one counting as a little further off; a
    // machine that takes something carried comes before any other zone, and one that takes nothing is no goal.
    // Of two sources about as far off, the one holding the colour the buyer asks for.
    private InteractZone? BestAhead(Vector3 from, Vector3 heading)
    {
        InteractZone? best = null;
        var least = float.MaxValue;
        foreach (var zone in InteractZone.Live)
        {
            var distance = Flat(zone.Transform.Position - from).Length();
            if (!zone.walkOnTo || distance > Reach) continue;
            var off = Off(from, heading, zone);
            var takes = Takes(zone);
            if (off > ZoneCone || takes == false) continue;
            var score = off + distance * FarCost - (takes == true ? 1000 : 0) - (HoldsTheRequest(zone) ? RequestWeight : 0);
            if (score >= least) continue;
            least = score;
            best = zone;
        }
        return best;
    }

    private static bool HoldsTheRequest(InteractZone zone) =>
        zone.Transform.Parent?.SceneObject.GetComponent<PickUpItemsPoint>() is { ItemsCount: > 0 } source
        && source.ItemColor == SellingPoint.lastSetRequestColor.Value;

    // Whether the zone's machine takes something the player carries; none when the zone is not a machine's.
    private static bool? Takes(InteractZone zone)
    {
        if (zone.Transform.Parent?.SceneObject.GetComponent<ItemTransformer>() is not { } machine) return null;
        if (PlayerInventory.Instance is not { } stack) return false;
        foreach (var item in stack.Items)
            if (machine.Takes(item.itemType)) return true;
        for (var i = 0; i < stack.IncomingCount; i++)
            if (machine.Takes(stack.Incoming(i).itemType)) return true;
        return false;
    }

    // How far off the heading a zone lies, seen from where the press began or from where it was let go, whichever is
    // nearer: a press that ran close to the zone, or slid along a station, still counts as towards it. The way the
    // press went counts as a heading too: two keys are seldom let go in the same frame, and the one held a frame
    // longer turns the last heading by half a key.
    private float Off(Vector3 from, Vector3 heading, InteractZone zone)
    {
        var off = MathF.Min(AngleOff(from, heading, zone), AngleOff(walkedFrom, heading, zone));
        var went = from - walkedFrom;
        return Flat(went).Length() < MinimumWalk ? off : MathF.Min(off, AngleOff(walkedFrom, went, zone));
    }

    private bool InsideAnyZone(Vector3 at)
    {
        foreach (var zone in InteractZone.Live)
            if (zone.Contains(at) && !zone.Contains(walkedFrom)) return true;
        return false;
    }

    private static float AngleOff(Vector3 from, Vector3 heading, InteractZone zone)
    {
        var to = Flat(zone.Transform.Position - from);
        if (to.LengthSquared() < 1e-6f) return 180;
        var cos = Vector2.Dot(Vector2.Normalize(to), Vector2.Normalize(Flat(heading)));
        return MathF.Acos(Math.Clamp(cos, -1, 1)) * 180 / MathF.PI;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
