using System.Numerics;

namespace SoapWorkshop.Engine;

/// <summary>What a touch source reports each frame: whether the finger is down, where, and whether the system took it away.</summary>
public readonly record struct PointerState(bool Down, Vector2 Position, bool Canceled = false)
{
    public static PointerState Up => default;
}
