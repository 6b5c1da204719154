using System.Numerics;

namespace SoapWorkshop.Engine;

/// <summary>A touch source driven by code: press, move and release a single finger.</summary>
public sealed class ScriptedTouches : ITouchSource
{
    private PointerState state;

    public void Press(Vector2 position) => state = new PointerState(true, position);

    public void MoveTo(Vector2 position) => state = state with { Position = position };

    public void Release() => state = state with { Down = false };

    /// <summary>The system takes the touch away; it reads as cancelled for one frame, then as up.</summary>
    public void Cancel() => state = state with { Canceled = true };

    public PointerState Read()
    {
        var current = state;
        if (current.Canceled) state = PointerState.Up;
        return current;
    }
}
