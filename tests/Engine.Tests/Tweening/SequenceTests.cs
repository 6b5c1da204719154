/*
 * Checks how a sequence places tweens, gaps and callbacks on one timeline, and who controls the
 * tweens inside it. Most tests use 0.1 s frames, so a frame number in the log reads directly as
 * tenths of a second. Callbacks write to a shared log through Note, and the expected list then
 * proves both order and timing. The test framework builds a new instance for each test, so the
 * item and the log start fresh.
 */
using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Engine.Tests.Tweening;

public class SequenceTests : EngineTest
{
    private readonly Transform item = new SceneObject("Item").Transform;
    private readonly List<string> log = [];

    /// <summary>
    /// The frame count is read when the returned callback runs, not when the sequence is built.
    /// </summary>
    private Action Note(string what) => () => log.Add($"{what}@{Time.FrameCount}");

    [Fact]
    public void Append_join_insert_interval_and_callbacks_run_on_one_timeline()
    {
        Clock.FrameStep = 0.1;
        var other = new SceneObject("Other").Transform;
        // The joined timer outlasts the first, so the interval starts at 0.5 s and the callback
        // falls at 0.7 s. The delayed timer then ends at 0.7 + 0.1 + 0.2 = 1.0 s, and the inserted
        // move at 0.1 + 0.1 = 0.2 s without pushing anything back.
        Tween.Sequence()
            .Append(Tween.Timer(0.3f).OnComplete(Note("first")))
            .Join(Tween.Timer(0.5f).OnComplete(Note("joined")))
            .AppendInterval(0.2f)
            .AppendCallback(Note("callback"))
            .Append(Tween.Timer(0.2f).SetDelay(0.1f).OnComplete(Note("delayed")))
            .Insert(0.1f, Tween.LocalMove(other, Vector3.One, 0.1f).OnComplete(Note("inserted")))
            .OnComplete(Note("sequence"));

        Frames(12);

        // Frame n ends at n × 0.1 s after the sequence started (it starts on frame 1).
        Assert.Equal(["inserted@2", "first@3", "joined@5", "callback@7", "delayed@10", "sequence@10"], log);
        Assert.Equal(Vector3.One, other.LocalPosition);
    }

    [Fact]
    public void Each_appended_tween_starts_from_where_the_one_before_left_off()
    {
        Clock.FrameStep = 0.1;
        Tween.Sequence()
            .Append(Tween.MoveY(item, 1.5f, 0.4f).SetEase(Ease.InOutSine))
            .Append(Tween.LocalMove(item, new Vector3(0, 0, 2), 0.4f).SetEase(Ease.Linear));

        // At 0.6 s the first move has ended at Y 1.5 and the second is halfway from (0, 1.5, 0) to
        // (0, 0, 2). Had it read its start when it was built, Y would be 0.
        Frames(6);

        Assert.Equal(new Vector3(0, 0.75f, 1), item.LocalPosition);
    }

    [Fact]
    public void Completing_a_sequence_completes_what_is_left_in_order_and_kill_silences_it()
    {
        var s = Tween.Sequence()
            .Append(Tween.LocalMove(item, Vector3.One, 1).OnComplete(Note("move")))
            .AppendCallback(Note("callback"))
            .Append(Tween.Scale(item, Vector3.Zero, 1).OnComplete(Note("scale")))
            .OnComplete(Note("sequence"));
        var other = new SceneObject("Other").Transform;
        var killed = Tween.Sequence().Append(Tween.LocalMove(other, Vector3.One, 1).OnComplete(Note("never"))).OnComplete(Note("never"));
        Frames(3);

        // The whole rest runs inside this call, which is why the four entries carry frame 3
        // although the sequence lasts 2 s.
        s.Complete();
        killed.Kill();
        Frames(200);

        Assert.Equal(["move@3", "callback@3", "scale@3", "sequence@3"], log);
        Assert.Equal(Vector3.One, item.LocalPosition);
        Assert.Equal(Vector3.Zero, item.LocalScale);
        Assert.False(s.IsAlive);
        Assert.NotEqual(Vector3.One, other.LocalPosition);
    }

    [Fact]
    public void A_tween_inside_a_sequence_is_controlled_through_the_sequence()
    {
        var inner = Tween.Timer(1);
        Tween.Sequence().Append(inner);

        Assert.True(inner.IsAlive);
        // A tween that belongs to a sequence is alive but refuses direct control, and a second
        // sequence cannot take it either.
        Assert.Throws<InvalidOperationException>(() => inner.Complete());
        Assert.Throws<InvalidOperationException>(() => Tween.Sequence().Append(inner));
    }

    [Fact]
    public void A_sequence_may_hold_a_sequence_and_a_running_one_takes_no_more()
    {
        Clock.FrameStep = 0.1;
        var inner = Tween.Sequence().AppendInterval(0.2f).AppendCallback(Note("inner"));
        var outer = Tween.Sequence().AppendInterval(0.1f).Append(inner).AppendCallback(Note("outer"));

        var delayed = Tween.Sequence().AppendInterval(0.1f).SetDelay(1);

        // Until a frame has run the sequences still accept steps; this one starts them.
        Frames(1);
        Assert.Throws<InvalidOperationException>(() => outer.AppendInterval(1));
        Assert.Throws<InvalidOperationException>(() => delayed.AppendInterval(1)); // still in its delay, but running
        Frames(3);

        // The inner sequence starts at 0.1 s and lasts 0.2 s, so its callback and the outer one
        // after it share frame 3.
        Assert.Equal(["inner@3", "outer@3"], log);
    }

    [Fact]
    public void A_tween_in_a_sequence_whose_target_was_destroyed_ends_silently_and_the_sequence_goes_on()
    {
        Clock.FrameStep = 0.1;
        var doomed = new SceneObject("Doomed");
        var s = Tween.Sequence()
            .Append(Tween.LocalMove(doomed.Transform, Vector3.One, 0.3f).OnComplete(Note("doomed")))
            .Append(Tween.LocalMove(item, Vector3.One, 0.2f).OnComplete(Note("item")))
            .OnComplete(Note("sequence"));
        Frames(1);

        // The doomed move is 0.1 s into its 0.3 s. Its slot on the timeline stays, so the item's
        // move still runs from 0.3 s to 0.5 s and ends on frame 5.
        doomed.Destroy();
        Frames(6);

        Assert.Equal(["item@5", "sequence@5"], log);
        Assert.Equal(Vector3.One, item.LocalPosition);
        Assert.False(s.IsAlive);
    }
}
