using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>In the debug view only: a line along its object's forward axis.</summary>
public sealed class DebugLineForward : Behaviour
{
    public float lineLength = 20;
    public Color color = new(1, 0, 0, 1);

    protected override void LateInFrame()
    {
        if (!DebugView.IsOn) return;
        var t = Transform;
        DebugView.Line(t.Position, t.Position + t.Forward * lineLength, color);
    }
}
