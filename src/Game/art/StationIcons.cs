using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>Icons that stations show above themselves.</summary>
public static class StationIcons
{
    /// <summary>A glass of water on a white disc, so the indicator's tint shows on the disc.</summary>
    public static Sprite Water => ArtCache.Get("Station.WaterIcon", static () =>
    {
        var s = ItemIcons.Blank("WaterIcon");
        var centre = new Vector2(ItemIcons.Size / 2f);
        s.FillCircle(centre, 62, Palette.Outline);
        s.FillCircle(centre, 58, Color.White);
        s.FillRoundedRect(new Vector2(40, 22), new Vector2(88, 100), 8, Palette.Outline);
        s.FillRoundedRect(new Vector2(44, 26), new Vector2(84, 96), 6, new Color(0.86f, 0.94f, 1f));
        s.FillRoundedRect(new Vector2(44, 26), new Vector2(84, 70), 6, StationPalette.Water.WithAlpha(1));
        s.FillCircle(new Vector2(64, 48), 9, new Color(1, 1, 1, 0.7f));
        return s;
    });

    /// <summary>A block of wax on a white disc, the melting pot's first indicator.</summary>
    public static Sprite Wax => ArtCache.Get("Station.WaxIcon", static () =>
    {
        var s = ItemIcons.Blank("WaxIcon");
        var centre = new Vector2(ItemIcons.Size / 2f);
        s.FillCircle(centre, 62, Palette.Outline);
        s.FillCircle(centre, 58, Color.White);
        s.FillRoundedRect(new Vector2(22, 38), new Vector2(106, 90), 8, Palette.Outline);
        s.FillRoundedRect(new Vector2(26, 42), new Vector2(102, 86), 6, WaxArt.Cream);
        s.FillRoundedRect(new Vector2(52, 42), new Vector2(76, 86), 2, Color.FromBytes(196, 150, 98));
        return s;
    });
}
