/*
 * Checks that debug shapes are taken only while the view is on and are cleared after each frame's
 * drawing.
 */
using System.Numerics;

namespace SoapWorkshop.Engine.Tests.Rendering;

public class DebugViewTests : EngineTest
{
    [Fact]
    public void Shapes_are_queued_only_while_the_view_is_on_and_last_one_frame()
    {
        var drawn = 0;
        // Counts while drawing, as the queue is empty again once Frames returns. After two frames
        // a count of 2 would mean shapes pile up.
        EngineLoop.Draw = () => drawn = DebugView.Shapes.Count;
        var marker = new SceneObject("Marker").AddComponent<Marker>();

        Frames(1);
        Assert.Equal(0, drawn);

        DebugView.IsOn = true;
        Frames(2);
        Assert.Equal(1, drawn);
        Assert.Empty(DebugView.Shapes);
    }

    private sealed class Marker : Behaviour
    {
        protected override void LateInFrame() => DebugView.Sphere(Vector3.Zero, 1, Color.White);
    }
}
