using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// The seven item colours in one table: the colour drawn, the symbol that goes with it, and the colour the
/// symbol is drawn in so it reads on the item.
/// </summary>
public static class ItemColorTable
{
    private static readonly (Color Color, ColorSymbol Symbol, Color SymbolColor)[] table =
    [
        (Color.FromBytes(232, 64, 72), ColorSymbol.Heart, Color.White),          // Red
        (Color.FromBytes(250, 208, 44), ColorSymbol.Star, Palette.Outline),      // Yellow
        (Color.FromBytes(150, 84, 214), ColorSymbol.Triangle, Color.White),      // Purple
        (Color.FromBytes(140, 214, 64), ColorSymbol.Leaf, Palette.Outline),      // Lime
        (Color.FromBytes(56, 136, 232), ColorSymbol.Drop, Color.White),          // Blue
        (Color.FromBytes(250, 140, 196), ColorSymbol.Circle, Color.White),       // Pink
        (Color.FromBytes(248, 246, 240), ColorSymbol.Square, Palette.Outline),   // White
    ];

    public static IReadOnlyList<ItemColors> All { get; } = Enum.GetValues<ItemColors>();

    public static Color ColorOf(ItemColors color) => table[(int)color].Color;

    public static ColorSymbol SymbolOf(ItemColors color) => table[(int)color].Symbol;

    public static Color SymbolColorOf(ItemColors color) => table[(int)color].SymbolColor;
}
