/*
 * Runs the same checks on each workshop of the build list, taking the build index as the test's
 * parameter. Open loads that scene directly, without going through the loader, and must come first
 * in each test because the player, the camera and the expected look all depend on it. The tests
 * then either drive the player with a scripted touch or collect the scene's renderers and compare
 * their meshes and colours.
 */
using System.Numerics;
using SoapWorkshop.Engine;
using SoapWorkshop.Game.Tests.Player;

namespace SoapWorkshop.Game.Tests.Levels;

/// <summary>What every workshop shares, run once for each workshop of the build list.</summary>
public sealed class WorkshopLevelTests : PlayerTest
{
    public static TheoryData<int> Workshops() => [.. Enumerable.Range(BuildList.Workshop, BuildList.Workshops.Length)];

    private HallLook look = null!;

    private void Open(int buildIndex)
    {
        SceneManager.SetBuildList(BuildList.Scenes());
        SceneManager.Load(buildIndex);
        Frame();
        // Build indices count the loader ahead of the workshops while the array holds only
        // workshops, so the first workshop's index becomes position 0.
        look = BuildList.Workshops[buildIndex - BuildList.Workshop].Look;
    }

    private static PlayerController Player => GameManager.Instance.PlayerController!;

    [Theory, MemberData(nameof(Workshops))]
    public void The_player_starts_standing_at_the_start_facing_north(int workshop)
    {
        Open(workshop);
        // With no touch for ten frames the player must stay exactly at the start, so any drift or
        // settling fails.
        Frames(10);
        Assert.Equal(WorkshopLayout.PlayerStart, Player.Transform.Position);
        Assert.False(Player.IsMoving);
        Assert.False(JoystickConrtoller.Instance!.CurrentJoystick!.IsVisible);
        Assert.Equal(JoystickTypes.Dynamic, JoystickConrtoller.Instance.CurrentJoystickType);
    }

    [Theory, MemberData(nameof(Workshops))]
    public void A_drag_walks_the_player_and_the_camera_follows(int workshop)
    {
        Open(workshop);
        Press(640, 250);
        // The press gets a frame of its own, so the move that follows is read as a drag from that
        // point.
        Frame();
        MoveTo(640, 450);
        Frames(60);
        var position = Player.Transform.Position;
        Assert.True(position.Z > WorkshopLayout.PlayerStart.Z + 3, $"player at {position}");
        Assert.True(JoystickConrtoller.Instance!.CurrentJoystick!.IsVisible);
        var camera = Camera.Main!.Transform.Position;
        // The camera may trail a moving player, so it is allowed to be up to 1 away from its
        // offset.
        Assert.True(Vector3.Distance(position + WorkshopLayout.CameraOffset, camera) < 1, $"camera at {camera}, player at {position}");
    }

    [Theory, MemberData(nameof(Workshops))]
    public void Walking_a_long_way_in_every_direction_never_leaves_the_hall(int workshop)
    {
        Open(workshop);
        // The player is not put back between directions, so each leg starts where the last one
        // ended, and the diagonals push towards corners.
        foreach (var (x, y) in new[] { (1, 0), (0, 1), (-1, 0), (0, -1), (1, 1), (-1, -1) })
        {
            Press(640, 360);
            Frame();
            MoveTo(640 + x * 200, 360 + y * 200);
            Frames(360);
            // Letting go ends this drag, so the next press starts a new one from the middle of the
            // screen.
            Finger.Release();
            Frames(2);
            var p = Player.Transform.Position;
            Assert.InRange(p.X, WorkshopLayout.FloorMinX, WorkshopLayout.FloorMaxX);
            Assert.InRange(p.Z, WorkshopLayout.FloorMinZ, WorkshopLayout.FloorMaxZ);
        }
    }

    [Theory, MemberData(nameof(Workshops))]
    public void The_first_touch_starts_the_level(int workshop)
    {
        Open(workshop);
        var started = 0;
        GameManager.OnGameStarted.Add(() => started++);
        Press(640, 360);
        Frame();
        Assert.Equal(1, started);
    }

    [Theory, MemberData(nameof(Workshops))]
    public void The_hall_wears_the_scene_s_look_in_one_merged_mesh_within_the_vertex_limit(int workshop)
    {
        Open(workshop);
        var renderers = new List<MeshRenderer>();
        SceneManager.FindAll(renderers);
        var hall = renderers.Where(r => r.SceneObject.Name.StartsWith("Hall", StringComparison.Ordinal)).Select(r => r.Mesh!).ToList();
        Assert.Single(hall);
        // The lower bound of 1 keeps an empty mesh from passing as the hall.
        Assert.All(hall, m => Assert.InRange(m.Vertices.Length, 1, HallArt.MaxVertices));
        var colors = hall.SelectMany(m => m.Colors!).ToHashSet();
        Assert.Contains(look.Wall, colors);
        // The expected subset comes first: each colour of the shelf with this look's goods must
        // also occur in the hall's mesh, as it does when the shelf is merged into it.
        Assert.Superset(ShelfArt.Mesh(look.ShelfGoods).Colors!.ToHashSet(), colors);
        // Walls and the shelf block the way, with nothing of their own to draw.
        Assert.DoesNotContain(renderers, r => r.SceneObject.Name is "LeftWall" or "Shelf");
    }

    [Theory, MemberData(nameof(Workshops))]
    public void Without_a_window_the_level_is_built_and_played_without_making_a_vertex_or_a_pixel(int workshop)
    {
        Open(workshop);
        Press(640, 250);
        Frame();
        MoveTo(640, 450);
        Frames(120);

        Assert.Equal(0, ArtCache.MadeBytes);
        // What a window's host makes after the frame: the art was all there, as recipes.
        WaitingArt.MakeAll();
        // The lower bound gives the zero above its meaning: the level does have art to make, over
        // a million bytes of it, and none was made during play.
        Assert.InRange(ArtCache.MadeBytes, 1_000_000, long.MaxValue);
    }

    [Theory, MemberData(nameof(Workshops))]
    public void No_two_renderers_hold_separate_copies_of_the_same_mesh(int workshop)
    {
        Open(workshop);
        var renderers = new List<Renderer>();
        SceneManager.FindAll(renderers);
        // Renderers that share one mesh object count once here, so meshes left with equal content
        // were built separately.
        var meshes = renderers.Select(r => r.Mesh).OfType<Mesh>().Distinct().ToList();
        var twins = meshes.GroupBy(Fingerprint).Where(g => g.Count() > 1).Select(g => $"{g.Count()} x {g.First()}").ToList();
        Assert.True(twins.Count == 0, $"{meshes.Count} meshes, built more than once: {string.Join(", ", twins)}");
    }

    private static Mesh Mesh(string name)
    {
        var renderers = new List<MeshRenderer>();
        SceneManager.FindAll(renderers);
        return renderers.First(r => r.SceneObject.Name == name).Mesh!;
    }

    // Same vertices, colours and triangles make the same mesh, whoever built it.
    private static string Fingerprint(Mesh m) => string.Join(";",
        string.Join(",", m.Vertices), string.Join(",", m.Colors ?? []), string.Join(",", m.Indices));
}
