using System.Numerics;
using SoapWorkshop.Engine;
using SoapWorkshop.Game.Tests.Levels;

namespace SoapWorkshop.Game.Tests.Tutorial;

/// <summary>The way marker over the arrow's target: floating where the camera sees it, at the screen's edge where it does not.</summary>
public sealed class WayMarkerTests : WorkshopTest
{
    private static readonly Vector2 Size = new(1280, 720);

    [Theory]
    // a point's place on a 1280x720 screen and its depth; on the screen; where the badge goes; its angle in degrees
    [InlineData(640, 360, 10, true, 640, 360, 0)]
    [InlineData(1200, 100, 10, true, 1200, 100, 0)]
    [InlineData(1260, 360, 10, false, 1230, 360, 0)]
    [InlineData(640, 2000, 10, false, 640, 670, 90)]
    [InlineData(-1000, -1000, 10, false, 266.18f, 50, -140.33f)]
    [InlineData(2560, 1080, 10, false, 1230, 581.25f, 20.56f)]
    // behind the camera: mirrored through the centre, also when it would project inside the screen
    [InlineData(700, 400, -5, false, 175, 50, -146.31f)]
    [InlineData(640, 360, -5, false, 640, 50, -90)]
    public void The_badge_shows_only_off_the_screen_where_the_way_from_the_centre_meets_the_edge(
        float x, float y, float depth, bool onScreen, float atX, float atY, float degrees)
    {
        var (on, at, angle) = WayMarker.Edge(new Vector3(x, y, depth), Size, 50);
        Assert.Equal(onScreen, on);
        Assert.Equal(atX, at.X, 1);
        Assert.Equal(atY, at.Y, 1);
        if (!on) Assert.Equal(degrees, angle * 180 / MathF.PI, 1);
    }

    [Fact]
    public void In_the_workshop_it_floats_over_a_near_target_points_from_the_edge_at_a_far_one_and_goes_with_the_arrow()
    {
        Screen.Width = 1280;
        Screen.Height = 720;
        OpenSoap();
        RunFor(0.6);
        var marker = Find<WayMarker>();
        var arrow = Find<TutorArrow>();
        var soap = Source("soapPickUp").InteractZone.Transform;
        Assert.Same(soap, arrow.target);
        Assert.True(marker.Floats);
        Assert.False(marker.PointsFromEdge);
        Assert.Equal(soap.Position.X, marker.floating.Position.X, 3);
        Assert.InRange(marker.floating.Position.Y, soap.Position.Y + WayMarker.Height - 0.3f, soap.Position.Y + WayMarker.Height + 0.3f);

        var far = new SceneObject("Far").Transform;
        far.Position = Player.Transform.Position + new Vector3(60, 0, 0);
        arrow.target = far;
        Frame();
        Assert.True(marker.Floats && marker.PointsFromEdge);
        // Right of the player: on the right edge, pointing right.
        var badge = marker.edge.GetScreenBounds();
        Assert.InRange((badge.Min.X + badge.Max.X) / 2, 1280 * 0.8f, 1280);
        Assert.InRange(Rotations.ToEuler(marker.edge.Transform.LocalRotation).Z, -45, 45);

        // The player at the place: the marker would stand on the player's head, so it gives way to the floor arrow.
        arrow.target = soap;
        Player.Transform.Position = soap.Position;
        Frame();
        Assert.False(marker.Floats || marker.PointsFromEdge);

        arrow.target = far;
        arrow.SceneObject.SetActive(false);
        Frame();
        Assert.False(marker.Floats || marker.PointsFromEdge);
    }
}
