namespace SoapWorkshop.Game;

/// <summary>The small shape that every item and icon carries beside its colour, for players who cannot tell some colours apart.</summary>
public enum ColorSymbol
{
    Heart,
    Star,
    Triangle,
    Leaf,
    Drop,
    Circle,
    Square,
}
