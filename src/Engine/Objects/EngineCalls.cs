namespace SoapWorkshop.Engine;

/// <summary>The per-frame engine calls a behaviour can override; each has its own dispatch list.</summary>
[Flags]
public enum EngineCalls
{
    None = 0,
    BeforeFirstFrame = 1 << 0,
    EveryPhysicsStep = 1 << 1,
    EveryFrame = 1 << 2,
    LateInFrame = 1 << 3,
    FocusChanged = 1 << 4,
}
