using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>How one buyer looks: skin, hair and clothes from the buyers' small palette, and a hair style.</summary>
public readonly record struct BuyerLook(Color Skin, Color Hair, Color Top, Color Bottom, BuyerHair Style)
{
    private static readonly Color[] skins =
    [
        Color.FromBytes(255, 220, 190), Color.FromBytes(236, 188, 150), Color.FromBytes(196, 140, 100), Color.FromBytes(132, 90, 64),
    ];

    private static readonly Color[] hairs =
    [
        Color.FromBytes(60, 40, 30), Color.FromBytes(240, 200, 110), Color.FromBytes(200, 90, 50), Color.FromBytes(30, 28, 34),
        Color.FromBytes(170, 170, 180),
    ];

    private static readonly Color[] tops =
    [
        Color.FromBytes(110, 180, 240), Color.FromBytes(250, 200, 80), Color.FromBytes(130, 210, 140), Color.FromBytes(240, 130, 170),
        Color.FromBytes(170, 130, 230), Color.FromBytes(250, 150, 90),
    ];

    private static readonly Color[] bottoms =
    [
        Color.FromBytes(64, 78, 120), Color.FromBytes(96, 80, 70), Color.FromBytes(60, 60, 66), Color.FromBytes(120, 140, 110),
    ];

    /// <summary>The look of the <paramref name="index"/>th buyer of a queue: neighbours never share skin, hair or clothes.</summary>
    public static BuyerLook ForIndex(int index)
    {
        var i = Math.Abs(index);
        return new BuyerLook(skins[i % skins.Length], hairs[(i * 3 + 1) % hairs.Length], tops[(i * 5 + 2) % tops.Length],
            bottoms[(i * 3) % bottoms.Length], (BuyerHair)(i % 3));
    }
}
