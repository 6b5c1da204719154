using System.Numerics;

namespace SoapWorkshop.Engine;

/// <summary>A placed UI rectangle: its corners in its own units (the pivot at the origin) and the matrix to its parent's (or canvas's) units.</summary>
public readonly record struct UiPlacement(Vector2 Min, Vector2 Max, Matrix3x2 ToParent)
{
    public Vector2 Size => Max - Min;
}
