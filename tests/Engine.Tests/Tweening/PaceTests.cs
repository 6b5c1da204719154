using SoapWorkshop.Engine;

namespace SoapWorkshop.Engine.Tests.Tweening;

/// <summary>A pace speeds the tweens started inside it, and the chain their callbacks start, and nothing else.</summary>
public sealed class PaceTests : EngineTest
{
    [Fact]
    public void Tweens_started_in_a_pace_and_from_their_callbacks_run_at_its_speed_and_those_outside_at_one()
    {
        Clock.FrameStep = 0.05;
        var ends = new Dictionary<string, double>();
        Tween.Timer(1).OnComplete(() => ends["outside"] = Time.GameTime);
        using (Tween.Paced(2))
        {
            Tween.Timer(1).OnComplete(() =>
            {
                ends["paced"] = Time.GameTime;
                Tween.Timer(1).OnComplete(() => ends["chained"] = Time.GameTime);
            });
        }
        Tween.Timer(1).OnComplete(() => ends["after"] = Time.GameTime);

        Frames(60);

        // The chained one takes its maker's pace: half a second more, where a second would end it at 1.5.
        Assert.Equal(0.5, ends["paced"], 2);
        Assert.Equal(1.0, ends["chained"], 2);
        Assert.Equal(1.0, ends["outside"], 2);
        Assert.Equal(1.0, ends["after"], 2);
    }

    [Fact]
    public void Nested_paces_restore_the_one_around_them_and_a_failing_callback_leaves_the_pace_as_it_was()
    {
        Clock.FrameStep = 0.05;
        double end = 0;
        using (Tween.Paced(2))
        {
            using (Tween.Paced(4)) { }
            Tween.Timer(1).OnComplete(() => throw new InvalidOperationException("a failing step"));
            Tween.Timer(1).OnComplete(() => end = Time.GameTime);
        }
        Frames(15);
        var free = 0.0;
        Tween.Timer(1).OnComplete(() => free = Time.GameTime);
        Frames(30);

        Assert.Equal(0.5, end, 2);
        // Made at 0.75 after the failure, it takes its whole second.
        Assert.Equal(1.75, free, 2);
    }
}
