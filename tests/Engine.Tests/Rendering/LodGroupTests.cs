/*
 * Checks how a level-of-detail group chooses a level from an object's height on the screen. One
 * tree is moved away from one camera, and after each move ShowLevelsFor must update both the
 * group's shown level and the hidden flags on the two renderers.
 */
using System.Numerics;

namespace SoapWorkshop.Engine.Tests.Rendering;

public class LodGroupTests : EngineTest
{
    private static MeshRenderer Renderer(Transform parent, string name) => new SceneObject(name, parent).AddComponent<MeshRenderer>();

    [Fact]
    public void The_height_on_the_screen_picks_the_level_and_only_its_renderers_are_drawn()
    {
        var tree = new SceneObject("Tree");
        var near = Renderer(tree.Transform, "Tree_LOD0");
        var far = Renderer(tree.Transform, "Tree_LOD1");
        var group = tree.AddComponent<LodGroup>();
        group.Size = 2;
        group.SetLods([new LodLevel(0.5f, [near]), new LodLevel(0.1f, [far])]);
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.FieldOfView = 90;

        // At 90 degrees the screen spans 2 x depth: 2 units tall at depth 1 fill it, at depth 4 a quarter.
        (float Depth, int Level, bool NearHidden, bool FarHidden)[] cases = [(1, 0, false, true), (4, 1, true, false), (20, -1, true, true)];
        // With size 2 the share of the screen is 1 / depth, so depth 20 gives 0.05, below the last
        // threshold of 0.1: level -1, nothing drawn.
        foreach (var (depth, level, nearHidden, farHidden) in cases)
        {
            tree.Transform.Position = new Vector3(0, 0, depth);
            LodGroup.ShowLevelsFor(camera);
            Assert.Equal(level, group.ShownLevel);
            Assert.Equal((nearHidden, farHidden), (near.HiddenByLod, far.HiddenByLod));
        }

        // The last case left both renderers hidden, so this shows that disabling the group clears
        // the flags.
        group.Enabled = false;
        Assert.False(near.HiddenByLod || far.HiddenByLod);
    }
}
