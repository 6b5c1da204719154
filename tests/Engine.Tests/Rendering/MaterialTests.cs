/*
 * Pins down how renderers share materials and when they stop sharing. Reading SharedMaterial
 * leaves the sharing intact, while reading Material or Materials swaps in copies that belong to
 * that renderer and are handed back on later reads. Assigning a shared material ends the ownership
 * again.
 */
namespace SoapWorkshop.Engine.Tests.Rendering;

public class MaterialTests : EngineTest
{
    private static MeshRenderer Renderer(Material shared)
    {
        var obj = new SceneObject("Thing");
        obj.AddComponent<MeshSlot>().Mesh = Meshes.Box(1, 1, 1);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = shared;
        return renderer;
    }

    [Fact]
    public void Shared_material_changes_reach_every_renderer_until_one_takes_its_own_copy()
    {
        var shared = new Material("Wood", Color.White);
        // Set before any copy exists, so the later check on the copy shows that float parameters
        // are carried over along with the colour.
        shared.SetFloat(Material.OutlineWidth, 2);
        var a = Renderer(shared);
        var b = Renderer(shared);

        shared.Color = Color.Red;
        Assert.Equal(Color.Red, a.SharedMaterial!.Color);
        Assert.Equal(Color.Red, b.SharedMaterial!.Color);

        // This read has the side effect of making the copy. From here on a.SharedMaterial returns
        // the copy too, so the renderer has one current material rather than two.
        var own = a.Material!;
        Assert.NotSame(shared, own);
        Assert.Same(own, a.Material);
        Assert.Same(own, a.SharedMaterial);
        Assert.Equal(2, own.GetFloat(Material.OutlineWidth));

        own.Color = Color.Blue;
        own.SetFloat(Material.OutlineWidth, 5);
        Assert.Equal(Color.Red, shared.Color);
        Assert.Equal(2, shared.GetFloat(Material.OutlineWidth));
        // The copy replaces the material in renderer a alone; b still points at the shared
        // instance.
        Assert.Same(shared, b.SharedMaterial);

        // Later changes to the shared material no longer reach the copy.
        shared.Color = Color.Green;
        Assert.Equal(Color.Blue, a.Material!.Color);
    }

    [Fact]
    public void Setting_a_shared_material_drops_the_copy()
    {
        var first = new Material("First", Color.White);
        var second = new Material("Second", Color.Black);
        var r = Renderer(first);
        // The value is discarded because the read itself is what makes the copy.
        _ = r.Material;
        Assert.True(r.HasOwnMaterials);

        r.SharedMaterial = second;
        Assert.False(r.HasOwnMaterials);
        Assert.Same(second, r.SharedMaterial);
    }

    [Fact]
    public void Every_material_of_the_list_is_copied_once()
    {
        var body = new Material("Body", Color.White);
        var outline = new Material("Outline", Color.Black, MaterialShading.Outline);
        var r = Renderer(body);
        // Replaces the single material set by the helper with a list of two, so the copying is
        // tested per entry.
        r.SharedMaterials = [body, outline];

        var copies = r.Materials;
        Assert.Equal(2, copies.Length);
        Assert.NotSame(body, copies[0]);
        Assert.NotSame(outline, copies[1]);
        Assert.Equal(MaterialShading.Outline, copies[1].Shading);
        // The same array instance must come back; a second round of copying would lose changes
        // made through the first array.
        Assert.Same(copies, r.Materials);
    }

    [Fact]
    public void Unset_parameters_read_zero()
    {
        var m = new Material("Plain", Color.White);
        Assert.False(m.HasFloat("_Missing"));
        Assert.Equal(0, m.GetFloat("_Missing"));
    }
}
