/*
 * Checks that built art is shared instead of made again: copies of a template refer to the same
 * meshes and materials, and the cache hands back one instance per name and key until the engine is
 * reset.
 */
using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.Art;

public sealed class SharedArtTests : GameTest
{
    [Fact]
    public void Two_copies_of_a_template_draw_the_same_meshes_with_the_same_materials()
    {
        var template = new Template("Player", () => PlayerBuilder.Build(new(), Vector3.Zero).SceneObject);
        var first = Renderers(template.Copy());
        var second = Renderers(template.Copy());

        Assert.Equal(first.Count, second.Count);
        // Keeps the loop below from passing on a nearly empty model.
        Assert.True(first.Count > 5);
        for (var i = 0; i < first.Count; i++)
        {
            Assert.Same(first[i].Mesh, second[i].Mesh);
            Assert.Equal(first[i].SharedMaterials, second[i].SharedMaterials);
        }
    }

    [Fact]
    public void The_cache_keeps_variants_apart_and_an_engine_reset_builds_afresh()
    {
        var red = ArtCache.Get("Test", ItemColors.Red, static c => new Material(c.ToString(), Color.Red));
        // The factory would make a new material, so getting the same instance shows that the
        // stored one was returned.
        Assert.Same(red, ArtCache.Get("Test", ItemColors.Red, static c => new Material(c.ToString(), Color.Red)));
        Assert.NotSame(red, ArtCache.Get("Test", ItemColors.Blue, static c => new Material(c.ToString(), Color.Blue)));
        // The name is part of the lookup as well as the key, so equal keys under different names
        // do not collide.
        Assert.NotSame(red, ArtCache.Get("Other", ItemColors.Red, static c => new Material(c.ToString(), Color.Red)));

        EngineLoop.Reset(Clock, DataFolder);
        Assert.NotSame(red, ArtCache.Get("Test", ItemColors.Red, static c => new Material(c.ToString(), Color.Red)));
    }

    private static List<Renderer> Renderers(SceneObject root)
    {
        var list = new List<Renderer>();
        root.GetComponentsInChildren(list);
        return list;
    }
}
