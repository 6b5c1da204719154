namespace SoapWorkshop.Engine;

/// <summary>Where one layer of an animator is: its state and time, and the state it is blending into.</summary>
internal sealed class LayerPlayback
{
    public AnimatorState? Current;
    public double Time;
    public AnimatorState? Next;
    public double NextTime;
    public float BlendTime;
    public double Blended;

    public double NormalizedTime => Current is null ? 0 : Time / Current.Length;

    public void Enter(AnimatorState? state)
    {
        Current = state;
        Time = 0;
        Next = null;
    }
}
