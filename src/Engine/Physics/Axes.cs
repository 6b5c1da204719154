namespace SoapWorkshop.Engine;

/// <summary>A set of world axes.</summary>
[Flags]
public enum Axes
{
    None = 0,
    X = 1 << 0,
    Y = 1 << 1,
    Z = 1 << 2,
    All = X | Y | Z,
}
