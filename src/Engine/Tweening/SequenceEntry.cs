namespace SoapWorkshop.Engine;

/// <summary>A tween or a callback placed on a sequence's timeline.</summary>
internal struct SequenceEntry
{
    public double At;
    public TweenNode? Node;
    public StateCall Callback;
    public bool Fired;
}
