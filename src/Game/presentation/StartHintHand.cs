using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>Sways the start hint's hand from side to side on real time, as a finger that drags.</summary>
public sealed class StartHintHand : Behaviour
{
    /// <summary>Level data.</summary>
    public float amplitude = 90;
    /// <summary>Level data: sways per second.</summary>
    public float frequency = 0.6f;
    private UiRect rect = null!;
    private Vector2 centre;

    protected override void AtCreation()
    {
        rect = GetComponent<UiRect>()!;
        centre = rect.AnchoredPosition;
    }

    protected override void EveryFrame()
    {
        var phase = (float)Time.UnscaledGameTime * frequency * MathF.Tau;
        rect.AnchoredPosition = centre + new Vector2(MathF.Sin(phase) * amplitude, MathF.Abs(MathF.Cos(phase)) * 12);
    }
}
