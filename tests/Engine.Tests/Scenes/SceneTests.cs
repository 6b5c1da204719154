/*
 * Checks loading, unloading and searching scenes. Load only makes a request, and the switch
 * happens while the next frame runs, so tests call Frames before looking at the result. Objects
 * marked to be kept move to a persistent scene that outlives loads, together with their children.
 * A static counter of destroyed markers shows what an unload took with it.
 */
namespace SoapWorkshop.Engine.Tests.Scenes;

public class SceneTests : EngineTest
{
    private sealed class Marker : Behaviour
    {
        /// <summary>
        /// Static so that it can count markers whose objects are already gone. It is shared by the
        /// tests in this class.
        /// </summary>
        public static int Destroyed;
        protected override void WhenDestroyed() => Destroyed++;
    }

    public SceneTests()
    {
        // xUnit constructs the class anew for each test, so the count starts from zero every time.
        Marker.Destroyed = 0;
        SceneManager.SetBuildList(
            new SceneBuilder("Loader", _ => new SceneObject("loader").AddComponent(new Marker())),
            new SceneBuilder("Level", _ => new SceneObject("level").AddComponent(new Marker())));
    }

    [Fact]
    public void Load_replaces_the_scene_at_the_end_of_the_frame_and_kept_objects_survive()
    {
        SceneManager.Load(0);
        // -1 means that no scene from the build list is active; the request alone changes nothing.
        Assert.Equal(-1, SceneManager.ActiveBuildIndex);
        Frames(1);
        Assert.Equal(0, SceneManager.ActiveBuildIndex);
        var kept = new SceneObject("service");
        kept.AddComponent(new Marker());
        // Without this the object would belong to the loader scene and be destroyed by the next
        // load.
        kept.KeepAcrossSceneLoads();
        var child = new SceneObject("part", kept.Transform);

        SceneManager.Load(1);
        Frames(1);
        Assert.Equal(1, SceneManager.ActiveBuildIndex);
        // Just the loader's marker died; the one on the kept object is not counted.
        Assert.Equal(1, Marker.Destroyed);
        Assert.True(kept.IsValid());
        Assert.True(child.IsValid());
        // The level and the persistent scene.
        Assert.Equal(2, SceneManager.SceneCount);
        Assert.Equal("level", SceneManager.ActiveScene.Roots.Single().Name);
    }

    [Fact]
    public void Async_load_is_ready_on_a_later_frame()
    {
        var load = SceneManager.LoadAsync(1);
        // One frame is not enough for an asynchronous load, whereas a plain Load is finished by
        // then.
        Frames(1);
        Assert.False(load.IsDone);
        Assert.Equal(-1, SceneManager.ActiveBuildIndex);
        Frames(1);
        Assert.True(load.IsDone);
        Assert.Equal(1, SceneManager.ActiveBuildIndex);
    }

    [Fact]
    public void Find_first_sees_active_objects_in_loaded_scenes_only()
    {
        SceneManager.Load(1);
        Frames(1);
        Assert.NotNull(SceneManager.FindFirst<Marker>());
        // The marker still exists and its scene is still loaded; being inactive is what hides it
        // from the search.
        SceneManager.ActiveScene.Roots[0].SetActive(false);
        Assert.Null(SceneManager.FindFirst<Marker>());
    }

    [Fact]
    public void Find_first_passes_over_an_object_being_destroyed_to_its_live_sibling()
    {
        var root = new SceneObject("root");
        // No frame runs after this Destroy, so the doomed object is still the first child in the
        // hierarchy. The search must skip it and go on instead of returning it or giving up.
        new SceneObject("doomed", root.Transform).AddComponent(new Marker()).SceneObject.Destroy();
        var live = new SceneObject("live", root.Transform).AddComponent(new Marker());
        Assert.Same(live, SceneManager.FindFirst<Marker>());
    }

    /// <summary>
    /// The list holds two scenes, so 2 is the first index past its end.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void Loading_an_index_outside_the_build_list_is_an_error_and_changes_nothing(int index)
    {
        SceneManager.Load(index);
        Frames(1);
        Assert.Equal(-1, SceneManager.ActiveBuildIndex);
        Assert.Contains(Log.Recent, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void A_child_taken_off_its_parent_stays_in_its_parents_scene()
    {
        var level = new SceneObject("shelf");
        var item = new SceneObject("item", level.Transform);
        var kept = new SceneObject("service");
        kept.KeepAcrossSceneLoads();
        var part = new SceneObject("part", kept.Transform);

        // Both become roots, each within the scene it was in, not in whichever scene is active.
        item.Transform.SetParent(null);
        part.Transform.SetParent(null);
        Assert.Contains(item, SceneManager.ActiveScene.Roots);
        Assert.Same(SceneManager.Persistent, part.Scene);

        // The load confirms the membership: the detached item goes with the old scene and the part
        // stays with the persistent one.
        SceneManager.Load(0);
        Frames(1);
        Assert.False(item.IsValid());
        Assert.True(part.IsValid());
    }

    [Fact]
    public void Objects_made_while_a_scene_unloads_go_with_it_unless_kept()
    {
        SceneObject? left = null;
        SceneObject? kept = null;
        // Its destroy callback runs in the middle of the unload, which is when the two new objects
        // are made.
        var leaving = new SceneObject("leaving").AddComponent(new Callback());
        leaving.Destroyed = () =>
        {
            left = new SceneObject("made while unloading");
            kept = new SceneObject("service made while unloading");
            kept.KeepAcrossSceneLoads();
        };

        SceneManager.Load(1);
        Frames(1);
        Assert.False(left.IsValid());
        Assert.True(kept.IsValid());
        // Also shows that the unkept object did not slip into the newly loaded scene.
        Assert.Equal("level", SceneManager.ActiveScene.Roots.Single().Name);
    }

    private sealed class Callback : Behaviour
    {
        public Action? Destroyed;
        protected override void WhenDestroyed() => Destroyed?.Invoke();
    }

    [Fact]
    public void Only_root_objects_can_be_kept()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent.Transform);
        // Has no effect on an object with a parent, so the child is destroyed along with its
        // parent's scene.
        child.KeepAcrossSceneLoads();
        SceneManager.Load(0);
        Frames(1);
        Assert.False(child.IsValid());
    }
}
