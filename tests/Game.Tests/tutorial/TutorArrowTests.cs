/*
 * Checks the tutorial arrow frame by frame: how it turns towards its target, where it stands and
 * when it asks for a sound. The test framework makes a new instance for each test case, so the
 * player at (1, 0, 1), the arrow and the target start fresh. A test sets arrow.target, lets frames
 * pass, then reads Facing or the audio queue.
 */
using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.Tutorial;

public sealed class TutorArrowTests : GameTest
{
    private readonly PlayerController player;
    private readonly TutorArrow arrow;
    private readonly Transform target = new SceneObject("Target").Transform;

    public TutorArrowTests()
    {
        player = PlayerBuilder.Build(WorkshopPresets.Player, new Vector3(1, 0, 1));
        arrow = TutorArrowBuilder.Build(player);
        // The builder returns the arrow hidden, as the first test checks, so the shared one is
        // switched on here.
        arrow.SceneObject.SetActive(true);
    }

    private Quaternion Facing => arrow.arrow.Rotation;

    [Fact]
    public void It_starts_hidden_pointing_at_the_player_then_stands_on_the_player_and_turns_by_ten_times_the_frame_time_towards_the_target()
    {
        var hidden = TutorArrowBuilder.Build(player);
        Assert.Equal((false, player.Transform), (hidden.SceneObject.ActiveSelf, hidden.target));

        target.Position = new Vector3(6, 3, 1); // due east, higher up: only the horizontal direction counts
        arrow.target = target;
        Frame();
        var east = Rotations.LookRotation(Vector3.UnitX);
        // From (1, 0, 1) to (6, 3, 1) is (5, 3, 0); without the height that leaves +X. One frame
        // covers 10 * FrameTime of the turn from identity.
        var expected = Rotations.Nlerp(Quaternion.Identity, east, 10 * Time.FrameTime);
        Assert.True(Rotations.Angle(expected, Facing) < 0.01f);
        Assert.Equal(player.Transform.Position, arrow.arrow.Position);

        RunFor(1);
        Assert.True(Rotations.Angle(east, Facing) < 0.5f);
        player.Transform.Position = new Vector3(-3, 0, 2);
        Frame();
        Assert.Equal(player.Transform.Position, arrow.arrow.Position);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 4)]
    public void A_target_on_the_player_or_straight_above_keeps_the_arrow_s_facing(float dx, float dy)
    {
        target.Position = new Vector3(1, 0, 4);
        arrow.target = target;
        RunFor(1);
        var before = Facing;
        // Offsets (0, 0) and (0, 4) both leave a horizontal direction of zero length, so there is
        // nothing to turn towards.
        target.Position = player.Transform.Position + new Vector3(dx, dy, 0);
        Frames(10);
        Assert.True(Rotations.Angle(before, Facing) < 0.01f);
        Assert.False(float.IsNaN(Facing.W));
    }

    [Fact]
    public void A_new_target_chimes_once_and_pointing_back_at_the_player_stays_quiet()
    {
        Add<GameAudio>("GameAudio");
        Frame();
        // Empties the queue first; Chimes drains it too, so each count covers just the frames
        // since the last one.
        AudioOutput.Drain([]);
        int Chimes()
        {
            var heard = new List<AudioRequest>();
            AudioOutput.Drain(heard);
            return heard.Count(r => r.Clip == Sounds.ArrowTarget);
        }

        arrow.target = target;
        Frames(5);
        Assert.Equal(1, Chimes());
        arrow.target = player.Transform;
        Frames(5);
        Assert.Equal(0, Chimes());
    }
}
