using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>How the item icons are painted: a clear square, and the colour's symbol on a badge.</summary>
public static class ItemIcons
{
    public const int Size = 128;

    public static Sprite Blank(string name) => new(name, Size, Size);

    /// <summary>The colour's symbol on a round badge in the colour, <paramref name="diameter"/> pixels across.</summary>
    public static void Symbol(Sprite sprite, ItemColors color, Vector2 centre, float diameter)
    {
        var r = diameter / 2;
        sprite.FillCircle(centre, r, Palette.Outline);
        sprite.FillCircle(centre, r - 3, ItemColorTable.ColorOf(color));
        SymbolArt.Paint(sprite, ItemColorTable.SymbolOf(color), centre, diameter * 0.62f, ItemColorTable.SymbolColorOf(color), Palette.Outline, 2);
    }
}
