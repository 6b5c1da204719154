using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>In the debug view only: a solid sphere at its object's position.</summary>
public sealed class DebugPoint : Behaviour
{
    /// <summary>Level data.</summary>
    public float radius;
    public Color color = new(1, 0, 0, 1);

    protected override void LateInFrame()
    {
        if (DebugView.IsOn) DebugView.Sphere(Transform.Position, radius, color);
    }
}
