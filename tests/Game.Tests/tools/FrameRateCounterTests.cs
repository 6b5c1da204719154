/*
 * Tests the two on-screen frame-rate counters, first alone on a bare text and then inside the
 * workshop's debug panel. Time advances in steps of 1/60 s, so the expected reading is 60, or 59
 * where rounding falls just short before truncation.
 */
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.Tools;

public class FrameRateCounterTests : GameTest
{
    private static UiText Text() => new SceneObject("Text").AddComponent<UiText>();

    [Fact]
    public void The_average_counter_writes_the_mean_rate_every_fifth_frame_and_nothing_before()
    {
        var text = Text();
        text.Text = "";
        Add<Average_FPS_Counter>()._fpsText = text;
        var seen = new List<string>();
        for (var i = 0; i < 15; i++)
        {
            Frame();
            seen.Add(text.Text);
        }
        // Four frames leave the text empty; the fifth writes 5 / (5/60) = 60.
        Assert.Equal(["", "", "", "", "FPS: 60"], seen.Take(5));
        // Five steady frames of 1/60 s may sum a hair above 1/12 s: truncation must still give 60 or just below.
        Assert.All(new[] { seen[9], seen[14] }, t => Assert.Matches("^FPS: (60|59)$", t));
    }

    [Fact]
    public void The_simple_counter_shows_one_frame_s_rate_once_a_second()
    {
        var text = Text();
        var counter = Add<Simple_FPS_Counter>();
        counter._fpsText = text;
        Frame();
        Assert.Matches("^FPS: (60|59)$", text.Text);
        text.Text = "";
        // 55 frames are about 0.92 s, so the cleared text must stay empty. Ten more make 1.08 s
        // and bring the next reading.
        Frames(55);
        Assert.Equal("", text.Text);
        Frames(10);
        Assert.Matches("^FPS: (60|59)$", text.Text);
    }

    [Fact]
    public void The_workshop_shows_the_counters_only_in_the_debug_view()
    {
        SceneManager.SetBuildList(new SceneBuilder(SoapWorkshopLevel.Name, SoapWorkshopLevel.Plan.Build));
        SceneManager.Load(0);
        Frames(2);
        var panel = SceneManager.FindFirst<DebugViewPanel>()!.GetComponent<UiGroup>()!;
        Assert.Equal(0, panel.Alpha);
        DebugView.IsOn = true;
        var drawn = 0;
        // Counts the shapes while a frame is being drawn, when the debug view has them collected.
        EngineLoop.Draw = () => drawn = DebugView.Shapes.Count;
        // One frame more than the average counter needs for a reading.
        Frames(6);
        Assert.Equal(1, panel.Alpha);
        Assert.Equal(2, drawn);
        Assert.Equal("FPS: 60", panel.GetComponentInChildren<UiText>()!.Text);
    }
}
