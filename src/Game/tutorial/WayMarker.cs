using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// Shows the way wherever the player looks: while the tutorial arrow shows, a marker bobs high over what it
/// points at, and when that place is off the screen (or behind the camera) a badge at the screen's edge points
/// towards it instead. A marker that would stand on the player's head (the player is at the place, or just
/// in front of it) steps aside: it would hide the player, and the arrow at the player's feet shows the way there.
/// </summary>
public sealed class WayMarker : Behaviour
{
    public const float Height = 1.8f, EdgeMargin = 70;
    /// <summary>How near the player's head on the screen, as a share of the screen's height, the floating marker gives way.</summary>
    public const float AsideShare = 0.09f;
    private const float Bob = 0.25f, BobRate = 4;

    /// <summary>Level data.</summary>
    internal TutorArrow arrow = null!;
    internal Transform floating = null!;
    internal UiRect edge = null!;
    private Transform player = null!;

    /// <summary>The edge badge shows (the target is off the screen).</summary>
    public bool PointsFromEdge => edge.SceneObject.ActiveSelf;

    /// <summary>The floating marker shows.</summary>
    public bool Floats => floating.SceneObject.ActiveSelf;

    protected override void AtCreation() => player = GameManager.Instance.PlayerController!.Transform;

    protected override void LateInFrame()
    {
        var target = arrow.target;
        var shown = arrow.SceneObject.ActiveInHierarchy && target is not null && target != player;
        if (!shown || Camera.Main is not { } camera)
        {
            Show(floating, false);
            Show(edge.Transform, false);
            return;
        }
        floating.Position = target!.Position + new Vector3(0, Height + Bob * MathF.Sin(BobRate * (float)Time.UnscaledGameTime), 0);
        var over = camera.WorldToScreenPoint(floating.Position);
        var head = camera.WorldToScreenPoint(player.Position + new Vector3(0, 1.2f, 0));
        Show(floating, Vector2.Distance(new Vector2(over.X, over.Y), new Vector2(head.X, head.Y)) > AsideShare * Screen.Height);
        var place = Edge(camera.WorldToScreenPoint(target.Position), new Vector2(Screen.Width, Screen.Height), EdgeMargin);
        Show(edge.Transform, !place.OnScreen);
        if (place.OnScreen) return;
        var scale = edge.Canvas?.ScaleFactor ?? 1;
        edge.AnchoredPosition = place.At / scale;
        edge.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, place.Angle);
    }

    /// <summary>
    /// Where the edge badge goes for a point that the camera shows at <paramref name="screen"/> (pixels from the
    /// bottom-left, z its depth): on the screen when it lies in front of the camera and inside the screen less
    /// <paramref name="margin"/>; otherwise where the line from the screen's centre towards it meets the edge
    /// less the margin, with the angle (radians from +x) that points along that line.
    /// </summary>
    public static (bool OnScreen, Vector2 At, float Angle) Edge(Vector3 screen, Vector2 size, float margin)
    {
        var centre = size / 2;
        var half = Vector2.Max(centre - new Vector2(margin), Vector2.One);
        var d = new Vector2(screen.X, screen.Y) - centre;
        // Behind the camera the projection is mirrored through the centre.
        if (screen.Z <= 0) d = -d;
        if (screen.Z > 0 && MathF.Abs(d.X) <= half.X && MathF.Abs(d.Y) <= half.Y) return (true, new Vector2(screen.X, screen.Y), 0);
        if (d.LengthSquared() < 1e-6f) d = -Vector2.UnitY;
        var stretch = MathF.Min(half.X / MathF.Max(MathF.Abs(d.X), 1e-6f), half.Y / MathF.Max(MathF.Abs(d.Y), 1e-6f));
        return (false, centre + d * stretch, MathF.Atan2(d.Y, d.X));
    }

    private static void Show(Transform t, bool shown)
    {
        if (t.SceneObject.ActiveSelf != shown) t.SceneObject.SetActive(shown);
    }
}
