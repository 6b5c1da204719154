using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>The colours of a workshop hall and the goods on its shelves; each scene has its own.</summary>
public sealed record HallLook(Color Wall, Color WallBase, Color WallTrim, ItemTypes ShelfGoods)
{
    /// <summary>The soap workshop: mint walls, shelves of soap bars.</summary>
    public static readonly HallLook Soap = new(Palette.Wall, Palette.WallBase, Palette.WallTrim, ItemTypes.Soap);

    /// <summary>The perfume workshop: lilac walls, shelves of perfume bottles.</summary>
    public static readonly HallLook Perfume = new(Palette.LilacWall, Palette.LilacWallBase, Palette.WallTrim, ItemTypes.Perfume);

    /// <summary>The candle workshop: warm honey walls, shelves of candles.</summary>
    public static readonly HallLook Candle = new(Palette.HoneyWall, Palette.HoneyWallBase, Palette.WallTrim, ItemTypes.Candle);
}
