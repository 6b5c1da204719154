/*
 * Checks that the global render lists follow the live state of their components. A renderer enters
 * its list when it is added to an active object and leaves when it is disabled, when an object
 * above it is deactivated, or when its object is destroyed. The main camera lookup follows the
 * same live state, and an engine reset empties it all.
 */
namespace SoapWorkshop.Engine.Tests.Rendering;

public class RenderListTests : EngineTest
{
    [Fact]
    public void Renderers_are_listed_only_while_live()
    {
        var parent = new SceneObject("Parent");
        var child = new SceneObject("Child", parent.Transform);
        var mesh = child.AddComponent<MeshRenderer>();
        var sprite = child.AddComponent<SpriteRenderer>();
        var effect = child.AddComponent<ParticleEffect>();
        var skinned = new SceneObject("Body").AddComponent<SkinnedMeshRenderer>();

        Assert.True(RenderLists.Meshes.Contains(mesh));
        Assert.True(RenderLists.Meshes.Contains(skinned));
        Assert.True(RenderLists.Sprites.Contains(sprite));
        Assert.True(RenderLists.Particles.Contains(effect));

        // The renderers sit on the child, so this checks that deactivation reaches them through
        // the hierarchy. The skinned renderer is on a separate root and is the one mesh left.
        parent.SetActive(false);
        Assert.False(RenderLists.Particles.Contains(effect));
        Assert.False(RenderLists.Meshes.Contains(mesh));
        Assert.False(RenderLists.Sprites.Contains(sprite));
        Assert.Equal(1, RenderLists.Meshes.Count);

        parent.SetActive(true);
        // Disabling one component must not remove its neighbours on the same object, hence the
        // sprite check below.
        mesh.Enabled = false;
        Assert.False(RenderLists.Meshes.Contains(mesh));
        Assert.True(RenderLists.Sprites.Contains(sprite));

        skinned.SceneObject.Destroy();
        // Destruction is completed by running a frame. With the other mesh still disabled, the
        // count then drops to zero.
        Frames(1);
        Assert.Equal(0, RenderLists.Meshes.Count);
    }

    [Fact]
    public void Objects_made_inactive_are_never_listed()
    {
        var obj = new SceneObject("Hidden");
        // Must come before AddComponent, so that the renderer is never live, not even briefly.
        obj.SetActive(false);
        var r = obj.AddComponent<MeshRenderer>();
        Assert.False(RenderLists.Meshes.Contains(r));
    }

    [Fact]
    public void A_fresh_engine_starts_with_empty_lists()
    {
        new SceneObject("Cam").AddComponent<Camera>();
        new SceneObject("Box").AddComponent<MeshRenderer>();
        EngineLoop.Reset(new SimulatedClock(1 / 60.0));
        Assert.Equal(0, RenderLists.Meshes.Count);
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void The_main_camera_is_the_tagged_one_else_the_first_live_one()
    {
        var plain = new SceneObject("Plain").AddComponent<Camera>();
        Assert.Same(plain, Camera.Main);
        // The initializer sets the tag before the camera is added. The tagged camera wins although
        // the plain one was there first.
        var tagged = new SceneObject("Main") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        Assert.Same(tagged, Camera.Main);
        tagged.Enabled = false;
        Assert.Same(plain, Camera.Main);
    }
}
