/*
 * Checks that Mesh.Later and Sprite.Later put off their recipe until the art is first used, and
 * that WaitingArt.MakeAll runs what is still waiting. The recipes count their runs or ask for
 * further art, while IsMade and WaitingArt.Count show the state without making anything. A write
 * before the first read must end up on the made object as well.
 */
using System.Numerics;

namespace SoapWorkshop.Engine.Tests.Rendering;

/// <summary>Meshes and sprites kept as recipes: made once, by the first read or by the host's sweep of the waiting ones.</summary>
public class LaterArtTests : EngineTest
{
    [Fact]
    public void A_recipe_runs_once_at_the_first_read_and_the_art_reads_as_it_was_built()
    {
        int meshRuns = 0, spriteRuns = 0;
        var shell = Meshes.Box(Vector3.One);
        var mesh = Mesh.Later(() =>
        {
            meshRuns++;
            var built = Meshes.Box(2, 4, 6);
            built.Shell = shell;
            return built;
        });
        var sprite = Sprite.Later(() =>
        {
            spriteRuns++;
            var painted = SpritePaint.Circle("Dot", 8, Color.White);
            painted.Pivot = new Vector2(0.5f, 0);
            return painted;
        });

        Assert.Equal((0, 0, false, false), (meshRuns, spriteRuns, mesh.IsMade, sprite.IsMade));
        // Sides of 2, 4 and 6 give extents of 1, 2 and 3; six faces of four corners give the 24
        // vertices, and two triangles a face the 12 below.
        Assert.Equal((24, new Vector3(1, 2, 3), shell), (mesh.Vertices.Length, mesh.BoundsExtents, mesh.Shell));
        Assert.Equal(("Dot", 8, new Vector2(0.5f, 0)), (sprite.Name, sprite.Width, sprite.Pivot));
        Assert.Equal(12, mesh.TriangleCount);
        Assert.Equal(Color.White, sprite.GetPixel(4, 4));
        Assert.Equal((1, 1, true, true), (meshRuns, spriteRuns, mesh.IsMade, sprite.IsMade));
    }

    [Fact]
    public void A_write_to_art_not_made_yet_lands_on_the_made_art()
    {
        var sprite = Sprite.Later(() => new Sprite("Blank", 4, 4));
        sprite.SetPixel(1, 2, Color.Black);
        var mesh = Mesh.Later(() => Meshes.Box(Vector3.One));
        var shell = Meshes.Box(Vector3.One);
        mesh.Shell = shell;

        Assert.Equal((Color.Black, 1), (sprite.GetPixel(1, 2), sprite.Version));
        Assert.Same(shell, mesh.Shell);
    }

    [Fact]
    public void The_host_s_sweep_makes_every_waiting_recipe_also_those_a_recipe_asks_for()
    {
        var inner = default(Mesh);
        var outer = Mesh.Later(() =>
        {
            inner = Mesh.Later(() => Meshes.Box(Vector3.One));
            return Meshes.Plane(1, 1);
        });
        var read = Sprite.Later(() => new Sprite("Read", 2, 2));
        _ = read.Width;
        // Reading read has not taken it off the list, so it still counts beside outer; inner does
        // not exist until outer's recipe runs, in the middle of the sweep.
        Assert.Equal(2, WaitingArt.Count);

        WaitingArt.MakeAll();

        Assert.True(outer.IsMade && inner!.IsMade && read.IsMade);
        Assert.Equal(0, WaitingArt.Count);
    }
}
