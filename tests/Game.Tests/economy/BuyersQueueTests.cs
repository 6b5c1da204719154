/*
 * Tests the line of buyers by running frames and looking at where the buyers stand, which way they
 * face and what their animators hold. A rotation sends the front buyer by way of the leave and
 * respawn points to the last place, while the others move up one. RotateQueue only starts this and
 * reports through its callback, so the tests build a queue, run a frame, act and then let time
 * pass. The callback does not wait for the leaver to reach the back, which is why places are
 * compared only after Settle.
 */
using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.Economy;

public sealed class BuyersQueueTests : GameTest
{
    private static readonly Vector3[] Places = [new(0, 0, 0), new(0, 0, -1.5f), new(0, 0, -3), new(0, 0, -4.5f)];

    /// <summary>
    /// Takes the first count places, so count may be at most 4. The leave and respawn points lie
    /// away from all of them, so a buyer standing at either has no place.
    /// </summary>
    private static BuyersQueue Queue(int count) =>
        BuyersQueueBuilder.Build(new() { LeavePoint = new Vector3(-6, 0, -1), RespawnPoint = new Vector3(6, 0, -6), Speed = 3 }, Places[..count]);

    // Long enough for the step forward and for the leaver's walk to the back.
    private static void Settle() => RunFor(12);

    /// <summary>
    /// Gives -1 for a buyer between places, so one that stopped short fails the comparison. Places
    /// are 1.5 apart, so at most one can match within 0.01.
    /// </summary>
    private static int PlaceOf(BuyersQueue queue, Buyer buyer)
    {
        var p = buyer.Transform.Position;
        for (var i = 0; i < queue.QueuePositions.Count; i++)
            if (Vector3.Distance(queue.QueuePositions[i], p) < 0.01f) return i;
        return -1;
    }

    [Fact]
    public void Each_rotation_steps_everyone_forward_and_sends_the_front_buyer_to_the_back_wrapping_after_the_last()
    {
        var queue = Queue(4);
        Frame();
        // A copy taken before the first rotation, so index i means the same buyer through all
        // four.
        var buyers = Enumerable.Range(0, 4).Select(i => queue.buyers[i]).ToArray();
        // Expected place of buyers 0..3 after each rotation, and the current buyer then.
        int[][] places = [[3, 0, 1, 2], [2, 3, 0, 1], [1, 2, 3, 0], [0, 1, 2, 3]];
        // A buyer's place is (its index - current + 4) % 4. After the second rotation current is
        // 2, so buyer 0 stands at 2 and buyer 1 at 3; the fourth brings everyone home.
        int[] current = [1, 2, 3, 0];
        for (var r = 0; r < 4; r++)
        {
            var finished = 0;
            queue.RotateQueue(0.2f, () => finished++);
            Settle();
            // Read after the full 12 s, so a late second callback would be caught too.
            Assert.Equal(1, finished);
            Assert.Equal(places[r], buyers.Select(b => PlaceOf(queue, b)));
            Assert.Equal(current[r], queue.CurrentBuyerInd);
            Assert.All(buyers, b => Assert.False(b.characterAnimationScript.AnimatorComponent.GetBool(BuyerAnimations.Walking)));
        }
    }

    [Fact]
    public void The_served_buyer_reappears_at_the_respawn_point_and_walks_from_there_straight_to_the_back()
    {
        var queue = Queue(4);
        Frame();
        var leaver = queue.CurrentBuyer;
        var respawn = new Vector3(6, 0, -6);
        var back = queue.QueuePositions[^1];
        queue.RotateQueue(0, null);
        var path = new List<Vector3>();
        for (var frame = 0; frame < 60 * 12; frame++)
        {
            Frame();
            path.Add(leaver.Transform.Position);
        }

        var reappeared = path.FindIndex(p => Vector3.Distance(p, respawn) < 0.1f);
        // Rules out -1 for not found and also 0, so that the frame before exists for the next
        // check.
        Assert.True(reappeared > 0, "never at the respawn point");
        // The frame before must still be at the leave point: the buyer jumps across in one frame
        // and is not seen walking between the two.
        Assert.True(Vector3.Distance(path[reappeared - 1], new Vector3(-6, 0, -1)) < 0.01f, $"came from {path[reappeared - 1]}, not the leave point");
        var way = Vector3.Normalize(back - respawn);
        // The length of the cross product with a unit vector is the distance from the line, so
        // each position must keep within 0.01 of the straight way.
        Assert.All(path[reappeared..], p => Assert.True(Vector3.Cross(p - respawn, way).Length() < 0.01f, $"off the way to the back at {p}"));
        Assert.Equal(back, path[^1]);
    }

    [Fact]
    public void The_queue_reports_finished_after_the_delay_the_turn_the_pause_and_the_longest_step()
    {
        var queue = Queue(4);
        Frame();
        // Stays -1 if the callback never runs, which falls outside the range below.
        var finishedAt = -1.0;
        var start = Time.GameTime;
        // Time is taken inside the callback, which can run only on a frame and so a little after
        // the due moment; the 0.05 below allows for that.
        queue.RotateQueue(0.2f, () => finishedAt = Time.GameTime - start);
        // 0.3 s is past the delay of 0.2 but inside the turn, which ends at 0.6, so the walking
        // flag must be up while the buyer still turns.
        RunFor(0.3);
        Assert.True(queue.CurrentBuyer.characterAnimationScript.AnimatorComponent.GetBool(BuyerAnimations.Walking));
        Settle();
        // 0.2 + 0.4 + 1.5 + 1.5 units / 3 per second.
        Assert.InRange(finishedAt, 2.6, 2.6 + 0.05);
        Assert.False(queue.IsRotating);
    }

    [Fact]
    public void The_leaver_and_the_buyers_moving_up_turn_to_the_way_they_walk_and_walk_as_they_move()
    {
        // A line along x and the leave point straight behind its front: the two ways are a quarter turn apart.
        Vector3 leave = new(0, 0, -6), respawn = new(6, 0, 3);
        var queue = BuyersQueueBuilder.Build(new() { LeavePoint = leave, RespawnPoint = respawn, Speed = 3 },
            [new(0, 0, 0), new(1.5f, 0, 0), new(3, 0, 0)]);
        Frame();
        var leaver = queue.buyers[0];
        queue.RotateQueue(0, null);

        // After 1 s the leaver has finished its turn and is still on the 2 s walk of 6 units to
        // the leave point.
        RunFor(1);
        AssertFacing(leaver, -Vector3.UnitZ);
        // This makes 2.3 s in all, a narrow window: the turn ends at 2.2 and the step of 1.5 units
        // at 2.4, when walking stops.
        RunFor(1.3); // the others set off 1.9 s in and turn for 0.3 s
        foreach (var mover in queue.buyers.Skip(1))
        {
            AssertFacing(mover, -Vector3.UnitX);
            Assert.True(mover.characterAnimationScript.AnimatorComponent.GetBool(BuyerAnimations.Walking), $"{mover.Name} glides");
        }
    }

    private static void AssertFacing(Buyer buyer, Vector3 way)
    {
        var forward = buyer.Transform.Forward;
        // 0.98 allows about 11 degrees either way; way must have length 1 for that to hold.
        Assert.True(Vector3.Dot(forward, way) > 0.98f, $"{buyer.Name} faces {forward}, walking {way}");
    }

    [Fact]
    public void A_single_buyer_walks_off_and_comes_back_to_its_one_place()
    {
        var queue = Queue(1);
        Frame();
        var finished = 0;
        queue.RotateQueue(0, () => finished++);
        // Nobody moves up, so the callback comes early, while the leaver's round of about 14.6
        // units takes nearly 5 s. Hence the place is checked only after Settle.
        RunFor(2.5);
        Assert.Equal(1, finished);
        Assert.Equal(0, queue.CurrentBuyerInd);
        Settle();
        Assert.Equal(0, PlaceOf(queue, queue.buyers[0]));
    }

    [Fact]
    public void A_second_call_while_rotating_is_dropped_and_never_calls_back()
    {
        var queue = Queue(4);
        Frame();
        int first = 0, second = 0;
        queue.RotateQueue(0.2f, () => first++);
        // Still inside the first call's delay: a rotation counts as running from the call on,
        // before anyone moves.
        RunFor(0.1);
        queue.RotateQueue(0, () => second++);
        Settle();
        Assert.Equal((1, 0), (first, second));
        // 1 and not 2, so the second call was not kept for later either.
        Assert.Equal(1, queue.CurrentBuyerInd);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Only_the_right_product_makes_the_front_buyer_cheer(bool right, bool cheers)
    {
        var queue = Queue(4);
        Frame();
        queue.PlayOnSellAnim(right);
        // Read before another frame runs, to see the trigger just as the call left it.
        Assert.Equal(cheers, queue.buyers[0].characterAnimationScript.AnimatorComponent.IsTriggerSet(BuyerAnimations.Happy));
        Assert.False(queue.buyers[1].characterAnimationScript.AnimatorComponent.IsTriggerSet(BuyerAnimations.Happy));
        Frames(12);
        if (cheers) Assert.Equal("Cheer", queue.buyers[0].characterAnimationScript.AnimatorComponent.GetCurrentStateName());
    }

    [Fact]
    public void Neighbours_in_a_line_never_share_skin_hair_or_clothes()
    {
        // Compares nine looks in eight pairs, 0 with 1 up to 7 with 8; a single shared feature
        // fails a pair.
        for (var i = 0; i < 8; i++)
        {
            BuyerLook a = BuyerLook.ForIndex(i), b = BuyerLook.ForIndex(i + 1);
            Assert.True(a.Skin != b.Skin && a.Hair != b.Hair && a.Top != b.Top && a.Bottom != b.Bottom, $"buyers {i} and {i + 1}");
        }
    }
}
