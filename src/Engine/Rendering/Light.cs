using SoapWorkshop.Engine.Hosting;

namespace SoapWorkshop.Engine;

/// <summary>The directional light: it shines along its object's forward axis. The host uses the first live one.</summary>
public sealed class Light : Behaviour
{
    public Color Color { get; set; } = new(1, 0.97f, 0.92f);

    public float Intensity { get; set; } = 0.6f;

    public static Light? Main => RenderLists.Lights.Count > 0 ? RenderLists.Lights[0] : null;

    protected override void WhenEnabled() => RenderLists.Lights.Add(this);

    protected override void WhenDisabled() => RenderLists.Lights.Remove(this);
}
