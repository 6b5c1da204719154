/*
 * Checks how a DrawList sorts the scene's mesh renderers into batches, see-through draws, culled
 * meshes and counts by category. A test places objects with Model, calls Build for a fixed view,
 * then reads the list's results, often through Batches, which reduces them to names and counts.
 * Models are not handed to the list: Build finds them in the engine's shared scene, so everything
 * a test places counts towards its totals. Results belong to the last Build, so a test that moves
 * something must build again before it asserts.
 */
using System.Numerics;

namespace SoapWorkshop.Engine.Tests.Hosting;

public class DrawListTests : EngineTest
{
    private static readonly Mesh Cube = Meshes.Box(Vector3.One);
    private static readonly Mesh Ball = Meshes.Sphere(0.5f);
    private readonly Material paint = new("Paint", Color.White);
    private readonly Camera camera = new SceneObject("Camera").AddComponent<Camera>();
    private readonly DrawList list = new();

    // The camera sits at the origin looking along +z, 60 degrees tall on a 16:9 screen.
    private MeshRenderer Model(Mesh mesh, Vector3 at, params Material[] materials)
    {
        var obj = new SceneObject(mesh.Name);
        obj.Transform.Position = at;
        obj.AddComponent<MeshSlot>().Mesh = mesh;
        var renderer = obj.AddComponent<MeshRenderer>();
        // Models without materials of their own share the one paint object, so copies of a mesh
        // can fall into one batch.
        renderer.SharedMaterials = materials.Length > 0 ? materials : [paint];
        return renderer;
    }

    /// <summary>
    /// The size gives the 16:9 shape from which the edge test below works out its side plane.
    /// </summary>
    private void Build() => list.Build(camera, 1280, 720);

    private (string Mesh, string Material, bool Mirrored, int Count)[] Batches() =>
        [.. list.Batches.Select(b => (b.Mesh.Name, b.Material.Name, b.Mirrored, b.Count))];

    [Fact]
    public void Copies_of_one_mesh_and_material_share_a_batch_and_own_material_copies_and_mirrors_get_their_own()
    {
        var outline = new Material("Outline", Color.Black, MaterialShading.Outline);
        for (var i = 0; i < 3; i++) Model(Cube, new Vector3(i - 1, 0, 10), paint, outline);
        Model(Ball, new Vector3(0, 1, 10));
        var filled = Model(Ball, new Vector3(0, 2, 10));
        filled.Material!.Color = Color.Red; // the renderer's own copy, as a fill level or a scrolled belt makes
        // A negative scale on one axis reverses the winding of the triangles, so this cube needs
        // its own batch although mesh and material match the others.
        Model(Cube, new Vector3(0, -1, 10)).Transform.LocalScale = new Vector3(-1, 1, 1);

        Build();

        Assert.Equal(
            [("Box", "Paint", false, 3), ("Box", "Outline", false, 3), ("Sphere", "Paint", false, 1), ("Sphere", "Paint (Copy)", false, 1), ("Box", "Paint", true, 1)],
            Batches().OrderBy(b => b.Mirrored).ToArray(), new BatchOrder());
        // SharedMaterial now returns the renderer's own copy, so the red must be found there and
        // the other ball keeps paint.
        Assert.Equal(Color.Red, list.Batches.Single(b => b.Material == filled.SharedMaterial).Material.Color);
        // Each material on a renderer is an instance: 3 cubes with 2 materials, 2 balls and the
        // mirrored cube give 6 + 2 + 1.
        Assert.Equal(9, list.Instances);
        // Cube has no shell here, so an outline draws the whole cube: 3 painted, 3 outlined and 1
        // mirrored make 7.
        Assert.Equal(7 * Cube.TriangleCount + 2 * Ball.TriangleCount, list.Triangles);
        // Only the first Count entries of Models are read, and they are sorted because the order
        // within a batch is not part of the rule.
        var cubes = list.Batches.First(b => b.Mesh == Cube && b.Material == paint && !b.Mirrored);
        Assert.Equal([-1f, 0, 1], cubes.Models.Take(cubes.Count).Select(m => m.Translation.X).Order());
    }

    [Fact]
    public void What_lies_outside_the_view_or_below_its_detail_level_is_left_out_and_its_mesh_reported()
    {
        Model(Cube, new Vector3(0, 0, 10));
        Model(Ball, new Vector3(0, 0, -5));                 // behind
        Model(Ball, new Vector3(40, 0, 10));                // far to the right
        Model(Ball, new Vector3(0, 0, 2000));               // past the far plane
        // At this depth half the view is about 10.26 wide. The centre lies about 3.3 outside the
        // side plane, and the scaled radius of 4 reaches back over it.
        var big = Model(Ball, new Vector3(15, 0, 10));      // its centre outside, its edge inside
        big.Transform.LocalScale = new Vector3(8);
        var hidden = Model(Cube, new Vector3(0, 1, 10));
        var group = hidden.SceneObject.AddComponent<LodGroup>();
        group.SetLods([new LodLevel(0.9f, [hidden])]);
        // Levels are chosen before Build, and the assert below makes sure the cube is hidden by
        // its level, since it stands well inside the view.
        LodGroup.ShowLevelsFor(camera);
        Assert.True(hidden.HiddenByLod);

        Build();

        Assert.Equal([("Box", "Paint", false, 1), ("Sphere", "Paint", false, 1)], Batches().Order());
        // Each culled renderer adds an entry, so one mesh appears three times; the cube hidden by
        // its detail level is not listed.
        Assert.Equal([Ball, Ball, Ball], list.Culled);

        // Turning round brings the one behind into view; the lists start over each frame.
        camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        Build();
        Assert.Equal([("Sphere", "Paint", false, 1)], Batches());
        // Out of view now are the front cube, the ball to the right, the one past the far plane
        // and the big one.
        Assert.Equal(4, list.Culled.Count);
    }

    [Theory]
    [InlineData(1, 0.9f, true)]
    [InlineData(-1, 0.9f, true)]
    [InlineData(1, 1.1f, false)]
    [InlineData(-1, 1.1f, false)]
    public void A_mesh_reaching_over_a_side_edge_of_the_view_is_drawn_and_one_clear_of_it_left_out(int side, float radii, bool drawn)
    {
        // The side plane through the eye and the screen's edge, 10 ahead; its centre lies that many radii outside it.
        var tanX = MathF.Tan(MathF.PI / 6) * 1280 / 720;
        var edge = new Vector3(side * 10 * tanX, 0, 10);
        // This is at right angles to the side plane: the edge runs along (side * tanX, 0, 1), and
        // its dot product with (side, 0, -tanX) is tanX - tanX = 0.
        var outward = Vector3.Normalize(new Vector3(side, 0, -tanX));
        // The radius is that of a sphere around the bounds, which is larger than the ball's 0.5.
        // At 0.9 radii the ball itself is already clear of the plane, yet it must still be drawn.
        Model(Ball, edge + outward * radii * Ball.BoundsExtents.Length());

        Build();

        Assert.Equal(drawn ? 1 : 0, list.Instances);
    }

    [Fact]
    public void See_through_draws_come_far_to_near_and_outline_shells_stay_in_batches()
    {
        var glass = new Material("Glass", new Color(1, 1, 1, 0.4f));
        // Its alpha is below one like the glass, but outline shading keeps it out of the sorted
        // see-through draws.
        var shell = new Material("Shell", new Color(0, 0, 0, 0.5f), MaterialShading.Outline);
        var near = Model(Ball, new Vector3(0, 0, 4), glass);
        var far = Model(Ball, new Vector3(0, 0, 30), glass);
        var middle = Model(Cube, new Vector3(0, 0, 12), paint, glass, shell);

        Build();

        // Blending needs the farther surface drawn first. The number is the material's place on
        // its renderer: glass is second on the cube, hence 1.
        Assert.Equal([(far, 0), (middle, 1), (near, 0)], list.SeeThrough.ToArray().Select(s => (s.Renderer as MeshRenderer, s.Material)));
        Assert.Equal([("Box", "Paint", false, 1), ("Box", "Shell", false, 1)], Batches().Order());
        Assert.Equal(5, list.Instances);
    }

    [Fact]
    public void An_outline_shell_draws_the_meshs_lighter_shell_and_a_culled_mesh_keeps_both_uploads()
    {
        var head = Meshes.Sphere(0.5f, 28, 18);
        head.Shell = Meshes.Sphere(0.5f, 12, 8);
        var outline = new Material("Outline", Color.Black, MaterialShading.Outline);
        Model(head, new Vector3(0, 0, 10), paint, outline);
        Model(head, new Vector3(0, 0, -10), paint, outline);   // behind

        Build();

        // False sorts before true, which puts the head's own batch ahead of the shell's.
        Assert.Equal([(head, paint), (head.Shell, outline)], list.Batches.Select(b => (b.Mesh, b.Material)).OrderBy(b => b.Material.Name == "Outline"));
        Assert.Equal(head.TriangleCount + head.Shell.TriangleCount, list.Triangles);
        // The head behind the camera reports a mesh for each material, and for the outline that is
        // the shell.
        Assert.Equal([head, head.Shell], list.Culled);
    }

    [Fact]
    public void The_backdrop_comes_first_then_batches_nearest_first_by_the_far_side_of_their_nearest_copy()
    {
        // Once scaled, its bounds reach about 21.2 from a centre 20 ahead, so they extend back
        // past the camera.
        var floor = Model(Cube, new Vector3(0, -2, 20), new Material("Floor", Color.White));
        floor.Transform.LocalScale = new Vector3(30, 0.2f, 30);   // larger than its distance: the backdrop
        // A bounds radius of about 6.3 puts its far side near 36.3, while the far ball ends before
        // 34.
        var wall = Model(Cube, new Vector3(0, 0, 30), new Material("Wall", Color.White));
        wall.Transform.LocalScale = new Vector3(12, 4, 1);        // its centre is nearer than the far ball's, its far side is not
        Model(Ball, new Vector3(0, 0, 33), new Material("Far", Color.White));
        Model(Ball, new Vector3(1, 0, 8), new Material("Near", Color.White));
        var pair = new Material("Pair", Color.White);
        Model(Cube, new Vector3(-1, 0, 40), pair);
        Model(Cube, new Vector3(1, 0, 5), pair);                  // a batch comes by its nearest copy

        Build();

        Assert.Equal(["Floor", "Pair", "Near", "Far", "Wall"], list.Batches.Select(b => b.Material.Name));
        Assert.Equal(1, list.BackdropCount);

        // Seen from afar the floor is one more batch, by its far side.
        floor.Transform.Position = new Vector3(0, -2, 100);
        Build();
        Assert.Equal(0, list.BackdropCount);
        // At 100 ahead the floor's reach of 21.2 no longer comes back to the camera, and its far
        // side near 121 is the farthest.
        Assert.Equal("Floor", list.Batches[^1].Material.Name);
    }

    /// <summary>
    /// The cubes share a depth of 20 but differ in x, so the listed order holds only if distance is
    /// taken along the view. Measured from the eye, cube 0 would be about 22.4 away and cube 10
    /// only 20.
    /// </summary>
    [Fact]
    public void Outline_shells_come_after_every_mesh_and_batches_at_one_distance_keep_the_order_they_were_listed_in()
    {
        var outline = new Material("Outline", Color.Black, MaterialShading.Outline);
        Model(Ball, new Vector3(0, 0, 4), paint, outline);
        // More than a short list's sort keeps in order by chance: a renderer's second material on the same faces
        // must come after its first every frame, or the faces show one or the other as the frame's sort falls.
        for (var i = 0; i < 20; i++) Model(Cube, new Vector3(i - 10, 0, 20), new Material($"Under{i}", Color.White), new Material($"Over{i}", Color.White));

        Build();

        // The ball is the nearest model, so its paint leads, yet its outline comes last.
        Assert.Equal(["Paint", .. Enumerable.Range(0, 20).SelectMany(i => new[] { $"Under{i}", $"Over{i}" }), "Outline"],
            list.Batches.Select(b => b.Material.Name));
    }

    [Fact]
    public void Each_category_counts_its_triangles_copies_and_draws_and_a_merged_piece_keeps_its_own_category()
    {
        var crates = new DrawCategory("crates");
        var labels = new DrawCategory("labels");
        // The category is set before the merge, so the piece brings it along into the crate.
        var label = Meshes.Box(0.5f, 0.1f, 0.5f).InCategory(labels);
        var crate = Meshes.Merge("Crate", new MeshPiece(Cube, Vector3.Zero, Color.White), new MeshPiece(label, Vector3.UnitY, Color.Red)).InCategory(crates);
        // Cube has no category of its own; its triangles count under crates only because it serves
        // as the crate's shell.
        crate.Shell = Cube;
        var outline = new Material("Outline", Color.Black, MaterialShading.Outline);
        for (var i = 0; i < 3; i++) Model(crate, new Vector3(i - 1, 0, 10), paint, outline);
        Model(Ball, new Vector3(0, 2, 10));

        Build();

        var counts = list.ByCategory.Span;
        // The crates' own box, and their shells (the shell takes its mesh's category): two draws of three copies each.
        Assert.Equal((3L * (Cube.TriangleCount + Cube.TriangleCount), 6, 2), (counts[crates.Index].Triangles, counts[crates.Index].Instances, counts[crates.Index].Draws));
        // The labels ride in the crates' draws.
        Assert.Equal((3L * label.TriangleCount, 0, 0), (counts[labels.Index].Triangles, counts[labels.Index].Instances, counts[labels.Index].Draws));
        // Index 0 collects meshes without a category, here just the ball.
        Assert.Equal((Ball.TriangleCount, 1, 1), ((int)counts[0].Triangles, counts[0].Instances, counts[0].Draws));
        // The sum shows that no triangle is lost or counted under two categories.
        Assert.Equal(list.Triangles, counts.ToArray().Sum(c => c.Triangles));
    }

    [Fact]
    public void A_batch_is_kept_from_frame_to_frame_and_building_a_warm_list_allocates_nothing()
    {
        for (var i = 0; i < 40; i++) Model(Cube, new Vector3(i % 8 - 4, i / 8 - 2, 15));
        // The first build makes the batch and the second shows its reuse; both also warm the list
        // before allocations are measured.
        Build();
        var batch = list.Batches.Single();
        Build();
        Assert.Same(batch, list.Batches.Single());
        Assert.Equal(40, batch.Count);

        // The counter covers this thread alone, so allocations on other threads do not disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++) Build();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Batches_left_unused_are_forgotten_in_a_sweep_that_allocates_nothing()
    {
        // Twelve materials make twelve batches, which all fall out of use together once the
        // renderers switch to paint.
        var renderers = Enumerable.Range(0, 12).Select(i => Model(Cube, new Vector3(i - 6, 0, 15), new Material("Paint" + i, Color.White))).ToArray();
        Build();
        var first = list.Batches[0];
        var material = first.Material;
        foreach (var r in renderers) r.SharedMaterials = [paint];
        // The paint batch is made here, before measuring starts, because a new batch allocates.
        Build();

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Running twice the limit makes the sweep fall inside the measured builds.
        for (var i = 0; i < 2 * DrawList.ForgetAfterFrames; i++) Build();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        renderers[0].SharedMaterials = [material];
        Build();
        // A different object for the same mesh and material shows that the old batch was dropped,
        // not just emptied.
        Assert.NotSame(first, list.Batches.Single(b => b.Material == material));
    }

    /// <summary>
    /// Both sides are sorted before comparison, so order is ignored but a duplicate still counts.
    /// </summary>
    private sealed class BatchOrder : IEqualityComparer<(string, string, bool, int)[]>
    {
        // The order of batches follows the live list, which is not stable; compare as sets.
        public bool Equals((string, string, bool, int)[]? x, (string, string, bool, int)[]? y) => x!.Order().SequenceEqual(y!.Order());

        /// <summary>
        /// Equal arrays may differ in order, and a constant keeps their hashes equal regardless.
        /// </summary>
        public int GetHashCode((string, string, bool, int)[] obj) => 0;
    }
}
