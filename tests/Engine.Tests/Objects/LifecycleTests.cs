/*
 * Pins down the order in which the engine calls a behaviour, from creation through frames to
 * destruction, and how activity, parenting, templates and failures change it. Tests attach Probe
 * components, which write each call they receive to one static journal, then run frames and
 * compare what Take returns with the full expected sequence. Take also empties the journal, so an
 * assertion covers just what happened since the one before. Hooks such as OnFrame and OnCreate let
 * a test act in the middle of a dispatch.
 */
namespace SoapWorkshop.Engine.Tests.Objects;

public class LifecycleTests : EngineTest
{
    public LifecycleTests()
    {
        // The journal is static and outlives a test, so entries left by an earlier one would show
        // up in the first Take.
        Probe.Journal.Clear();
        // Frames of 0.02 s make exactly one physics step each.
        Clock.FrameStep = 0.02;
    }

    /// <summary>
    /// Copies before clearing, because the journal is one shared list and the caller would
    /// otherwise be handed an emptied one. Tests also call it just to drop setup entries.
    /// </summary>
    private static List<string> Take()
    {
        var copy = Probe.Journal.ToList();
        Probe.Journal.Clear();
        return copy;
    }

    [Fact]
    public void Active_object_runs_creation_inside_add_then_first_frame_before_its_calls()
    {
        var obj = new SceneObject("a");
        obj.AddComponent(new Probe());
        Assert.Equal(["p.create", "p.enable"], Take());

        Frames(1);
        Assert.Equal(["p.first", "p.step", "p.frame", "p.late"], Take());
        Frames(1);
        // "first" is missing now: it comes once, ahead of the component's first step.
        Assert.Equal(["p.step", "p.frame", "p.late"], Take());
    }

    [Fact]
    public void Inactive_object_waits_for_its_first_activation()
    {
        var obj = new SceneObject("a");
        // Must come before AddComponent, which would otherwise run the creation code at once, as
        // it does on an active object.
        obj.SetActive(false);
        obj.AddComponent(new Probe());
        Frames(2);
        Assert.Empty(Take());

        obj.SetActive(true);
        Assert.Equal(["p.create", "p.enable"], Take());
        obj.SetActive(false);
        obj.SetActive(true);
        // No second "create": creation happens at the first activation, while disable and enable
        // repeat with every later change.
        Assert.Equal(["p.disable", "p.enable"], Take());
    }

    [Fact]
    public void Disabled_at_creation_is_created_but_not_enabled_or_started()
    {
        var obj = new SceneObject("a");
        // Enabled is cleared before the component joins the object. The object is active, so
        // creation still runs, but enabling and the first-frame call wait.
        var probe = obj.AddComponent(new Probe { Enabled = false });
        Frames(2);
        Assert.Equal(["p.create"], Take());

        probe.Enabled = true;
        Frames(1);
        Assert.Equal(["p.enable", "p.first", "p.step", "p.frame", "p.late"], Take());
    }

    [Fact]
    public void Parent_activity_governs_children()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent.Transform);
        child.AddComponent(new Probe());
        Take();
        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        // ActiveSelf is the object's own switch and is untouched by the parent; ActiveInHierarchy
        // also takes the parent's state into account.
        Assert.True(child.ActiveSelf);
        Assert.Equal(["p.disable"], Take());

        // Moving the child out from under the inactive parent brings it back.
        child.Transform.SetParent(null);
        Assert.Equal(["p.enable"], Take());
    }

    [Fact]
    public void Made_mid_frame_starts_before_its_first_call_and_skips_the_running_dispatch()
    {
        var spawner = new SceneObject("s").AddComponent(new Probe { Label = "s" });
        spawner.OnFrame = _ =>
        {
            // Unhooks itself first, so that one object is spawned and not another in each later
            // frame.
            spawner.OnFrame = null;
            new SceneObject("late").AddComponent(new Probe { Label = "n" });
        };
        Frames(1);
        // "n.create" and "n.enable" fall inside the spawner's frame call. The running frame
        // dispatch passes n over, but the late dispatch that follows includes it, so "n.first"
        // comes just before "n.late" and not before an "n.frame".
        Assert.Equal(["s.create", "s.enable", "s.first", "s.step", "s.frame", "n.create", "n.enable", "s.late", "n.first", "n.late"], Take());
        Frames(1);
        Assert.Equal(["s.step", "n.step", "s.frame", "n.frame", "s.late", "n.late"], Take());
    }

    [Fact]
    public void Destroyed_mid_frame_gets_no_more_calls_then_disable_and_destroy_at_frame_end()
    {
        var obj = new SceneObject("a");
        var child = new SceneObject("child", obj.Transform);
        var probe = obj.AddComponent(new Probe());
        child.AddComponent(new Probe { Label = "c" });
        Frames(1);
        Take();

        probe.OnFrame = p => p.SceneObject.Destroy();
        Frames(1);
        // Both steps ran before the frame call that destroys the parent. After it, "p.late",
        // "c.frame" and "c.late" are missing. At the frame's end the whole hierarchy is disabled
        // first, parent before child, and then destroyed in the same order.
        Assert.Equal(["p.step", "c.step", "p.frame", "p.disable", "c.disable", "p.destroy", "c.destroy"], Take());
        Assert.False(obj.IsValid());
        Assert.False(child.IsValid());
        Assert.False(probe.IsValid());
        Assert.Empty(SceneManager.ActiveScene.Roots);
    }

    [Fact]
    public void What_is_below_a_destroyed_object_at_the_end_of_the_frame_goes_with_it()
    {
        var doomed = new SceneObject("doomed");
        var rescued = new SceneObject("rescued", doomed.Transform);
        rescued.AddComponent(new Probe { Label = "r" });
        var joined = new SceneObject("joined");
        joined.AddComponent(new Probe { Label = "j" });
        var shelf = new SceneObject("shelf");
        Frames(1);
        Take();

        doomed.Destroy();
        // Both moves come after Destroy but before the frame ends. What counts is where an object
        // hangs at that point, so one child escapes and a newcomer is doomed.
        rescued.Transform.SetParent(shelf.Transform);
        joined.Transform.SetParent(doomed.Transform);
        Assert.False(rescued.IsBeingDestroyed);
        Assert.True(joined.IsBeingDestroyed);
        Frames(1);
        // The rescued object gets a normal frame without a disable, while the joined one gets no
        // frame calls, only its teardown.
        Assert.Equal(["r.step", "r.frame", "r.late", "j.disable", "j.destroy"], Take());
        Assert.True(rescued.IsValid());
        Assert.False(joined.IsValid());
    }

    [Fact]
    public void Disabling_during_dispatch_stops_later_entries_but_not_the_frame()
    {
        var a = new SceneObject("a").AddComponent(new Probe { Label = "a" });
        var b = new SceneObject("b").AddComponent(new Probe { Label = "b" });
        Frames(1);
        Take();
        // a was added first and so is called first, which lets it switch b off before b's turn in
        // the same dispatch.
        a.OnFrame = _ => b.Enabled = false;
        Frames(1);
        // "b.disable" is written at once, inside a's frame call, and b then gets neither its frame
        // nor its late call.
        Assert.Equal(["a.step", "b.step", "a.frame", "b.disable", "a.late"], Take());
    }

    [Fact]
    public void A_failing_behaviour_is_logged_with_its_object_and_type_and_others_run()
    {
        var bad = new SceneObject("Broken").AddComponent(new Probe { Label = "bad" });
        bad.OnFrame = _ => throw new InvalidOperationException("boom");
        new SceneObject("fine").AddComponent(new Probe { Label = "ok" });
        Frames(1);
        Assert.Contains("ok.frame", Take());
        // The exception must not escape Frames. The log entry has to carry the behaviour's type,
        // the object's name and the exception's message.
        Assert.Contains(Log.Recent, e => e.Level == LogLevel.Error && e.Text.Contains("Probe on \"Broken\"") && e.Text.Contains("boom"));
    }

    [Fact]
    public void Focus_changes_reach_live_behaviours_only()
    {
        new SceneObject("a").AddComponent(new Probe { Label = "a" });
        // b is enabled on being added and switched off straight after, so it has been created but
        // is not live when the focus changes.
        new SceneObject("b").AddComponent(new Probe { Label = "b" }).Enabled = false;
        Take();
        Application.SetFocus(false);
        Application.SetFocus(true);
        // No frame is run in between: SetFocus calls the behaviours directly, and false gives
        // "blur", true "focus".
        Assert.Equal(["a.blur", "a.focus"], Take());
    }

    [Fact]
    public void Template_copy_builds_the_whole_hierarchy_before_creation_code()
    {
        var seen = new List<int>();
        var template = new Template("box", () =>
        {
            var root = new SceneObject("root");
            // Records how many children the root has when its creation code runs. The lid is made
            // after this line, so a count of 1 shows that creation waited until the build was
            // complete.
            root.AddComponent(new Probe { Label = "root", OnCreate = p => seen.Add(p.Transform.ChildCount) });
            new SceneObject("lid", root.Transform).AddComponent(new Probe { Label = "lid" });
            return root;
        });
        var parent = new SceneObject("shelf");
        parent.Transform.Position = new System.Numerics.Vector3(1, 0, 0);
        var copy = template.Copy(parent.Transform);
        Assert.Equal([1], seen);
        Assert.Equal(["root.create", "root.enable", "lid.create", "lid.enable"], Take());
        Assert.Same(parent.Transform, copy.Transform.Parent);
        // The template's root sets no position of its own, so under the parent the copy lands
        // where the parent is, at x = 1.
        Assert.Equal(1, copy.Transform.Position.X, 5);
        Assert.NotSame(copy, template.Copy());
    }

    [Fact]
    public void Creation_code_that_copies_a_template_during_a_build_loses_none_of_the_build()
    {
        var inner = new Template("inner", () =>
        {
            var o = new SceneObject("inner");
            o.AddComponent(new Probe { Label = "inner" });
            return o;
        });
        Template.Build(() =>
        {
            // a's creation code starts a second build while the calls for a and b are still
            // pending.
            new SceneObject("a").AddComponent(new Probe { Label = "a", OnCreate = _ => inner.Copy() });
            new SceneObject("b").AddComponent(new Probe { Label = "b" });
            return 0;
        });
        // The inner copy is created and enabled completely inside "a.create". The outer build then
        // picks up where it was, with a's enable and after it b.
        Assert.Equal(["a.create", "inner.create", "inner.enable", "a.enable", "b.create", "b.enable"], Take());
    }

    [Fact]
    public void Only_overridden_calls_are_dispatched()
    {
        new SceneObject("plain").AddComponent(new Plain());
        // Plain overrides nothing, so it must not take up a place in the dispatch lists. Probe
        // overrides EveryFrame and raises the count to 1.
        Assert.Equal(0, Lifecycle.Frame.Count);
        Assert.Equal(0, Lifecycle.Physics.Count);
        new SceneObject("probe").AddComponent(new Probe());
        Assert.Equal(1, Lifecycle.Frame.Count);
    }

    [Fact]
    public void A_behaviour_that_overrides_only_its_first_frame_call_still_starts_once()
    {
        var starter = new SceneObject("starter").AddComponent(new StartsOnly());

        Frames(3);

        Assert.Equal(1, starter.Starts);
        // The first-frame call can't depend on the frame list, since this behaviour has no entry
        // there and still starts.
        Assert.Equal(0, Lifecycle.Frame.Count);
    }

    private sealed class Plain : Behaviour;

    private sealed class StartsOnly : Behaviour
    {
        public int Starts;

        protected override void BeforeFirstFrame() => Starts++;
    }
}
