namespace SoapWorkshop.Game;

/// <summary>The colour of an item or of a request; random colours are drawn as 0 to 6.</summary>
public enum ItemColors
{
    Red = 0,
    Yellow = 1,
    Purple = 2,
    Lime = 3,
    Blue = 4,
    Pink = 5,
    White = 6,
}
