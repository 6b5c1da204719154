/*
 * Checks the punch curve first as a bare function of time and then through the tweens that apply
 * it to a transform. The curve tests call Punch.Share directly with a normalised time from 0 to 1.
 * The transform tests start a tween, step frames past its end and watch the extremes on the way.
 * Both levels demand an exact return to the start, since a punch must leave no offset behind.
 */
using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Engine.Tests.Tweening;

public class PunchTests : EngineTest
{
    [Theory]
    [InlineData(2, 1, 0.35, false)]
    [InlineData(2, 1, 1, true)]
    [InlineData(10, 1, 1.1, true)]
    [InlineData(1, 1, 2, true)]
    [InlineData(10, 0, 1, true)]
    [InlineData(10, 0.5, 0.7, true)]
    public void Punch_swings_out_to_the_full_punch_back_past_the_start_by_the_elasticity_and_ends_at_rest(
        float vibrato, float elasticity, float duration, bool swingsBack)
    {
        float highest = 0, lowest = 0;
        for (var i = 0; i <= 20000; i++)
        {
            // The fine grid of 20,001 samples lands close enough to the peak for the 1e-3
            // tolerance.
            var share = Punch.Share(i / 20000f, vibrato, elasticity, duration);
            highest = Math.Max(highest, share);
            lowest = Math.Min(lowest, share);
        }

        Assert.Equal(1, highest, 1e-3);
        // The elasticity 0 row takes the exact-zero branch too. With elasticity 0.5 the deepest
        // value must lie between -0.5 and -0.25.
        if (swingsBack && elasticity > 0) Assert.InRange(-lowest, 0.5f * elasticity, elasticity);
        else Assert.Equal(0, lowest);
        Assert.Equal(0, Punch.Share(1, vibrato, elasticity, duration));
    }

    /// <summary>
    /// From the peak at 0.125 the amplitude falls to 0 at 1, so at 0.625 it is (1 - 0.625) / (1 -
    /// 0.125) = 0.4286.
    /// </summary>
    [Theory]
    [InlineData(0.125, 1)] // the first peak, at full strength
    [InlineData(0.625, 0.375 / 0.875)] // a later peak: the amplitude has fallen in line towards the end
    [InlineData(0.875, -0.125 / 0.875)] // the last swing back past the start, elasticity 1
    public void After_its_first_peak_a_punch_decays_in_line_to_the_end(float t, double share) =>
        Assert.Equal(share, Punch.Share(t, 2, 1, 1), 4);

    [Fact]
    public void Punch_position_is_relative_to_the_start_and_ends_exactly_there()
    {
        var bill = new SceneObject("Bill").Transform;
        bill.LocalPosition = new Vector3(1, 2, 3);
        var calls = 0;
        var highest = 0f;
        Tween.PunchPosition(bill, new Vector3(0, 0.25f, 0), 0.35f, 2, 1).OnComplete(() => calls++);

        // The 0.35 s punch takes 21 frames at 60 a second, so the last frames would show a late
        // write or a second callback.
        for (var i = 0; i < 25; i++)
        {
            Frames(1);
            highest = Math.Max(highest, bill.LocalPosition.Y - 2);
            Assert.Equal(1, bill.LocalPosition.X);
        }

        Assert.Equal(new Vector3(1, 2, 3), bill.LocalPosition);
        Assert.Equal(1, calls);
        Assert.InRange(highest, 0.2f, 0.25f);
    }

    [Fact]
    public void Punch_rotation_turns_about_the_punch_axis_and_ends_at_the_start_rotation()
    {
        var item = new SceneObject("Item").Transform;
        var start = Rotations.Euler(0, 30, 0);
        item.LocalRotation = start;
        Tween.PunchRotation(item, new Vector3(0, 90, 0), 1.1f, 10, 1);

        var widest = 0f;
        for (var i = 0; i < 70; i++)
        {
            Frames(1);
            // A turn about Y leaves the up vector alone, so any tilt here means the rotation left
            // its axis.
            Assert.True(Vector3.Distance(item.Up, Vector3.UnitY) < 1e-4f);
            widest = Math.Max(widest, Rotations.Angle(item.LocalRotation, start));
        }

        Assert.Equal(start, item.LocalRotation);
        Assert.InRange(widest, 60, 90.01f);
    }
}
