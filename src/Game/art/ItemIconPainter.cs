/*
 * Paint makes a new 128 by 128 sprite and runs the kind's shape method, found through ItemKinds,
 * twice: once grown in the dark outline colour, once at its true size in the item's colour. Shape
 * methods therefore share one signature, where g is the number of pixels to grow outward.
 * Coordinates run from the lower left with y upward.
 */
using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>Paints a small flat icon of each item kind: a dark rim, then the shape in its colour, then a highlight.</summary>
public static class ItemIconPainter
{
    public const int Size = 128;

    /// <summary>The kind's icon: its shape grown into a dark rim, then the shape in <paramref name="color"/>.</summary>
    public static Sprite Paint(ItemTypes kind, Color color)
    {
        // Built anew on each call, so HudScreensArt.ItemIcon can paint a symbol onto its sprite
        // without marking KindIcon's.
        var s = new Sprite("Icon" + kind, Size, Size);
        var shape = ItemKinds.Of(kind).IconShape;
        // The rim goes first: the second pass covers its middle and leaves about 5 pixels showing
        // around the shape.
        shape(s, Palette.Outline, 5);
        shape(s, color, 0);
        return s;
    }

    public static void Flower(Sprite s, Color c, float g)
    {
        for (var i = 0; i < 5; i++)
        {
            // Petals stand 72 degrees apart from straight up, so the first is centred at (64, 94).
            var a = i * MathF.Tau / 5 + MathF.PI / 2;
            s.FillCircle(new Vector2(64, 66) + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 28, 20 + g, c);
        }
        // With g at 0 the centre is yellow whatever the item's colour; the rim pass keeps it dark.
        s.FillCircle(new Vector2(64, 66), 16 + g, g > 0 ? c : Color.FromBytes(250, 214, 80));
    }

    public static void GrindedFlower(Sprite s, Color c, float g)
    {
        s.FillCircle(new Vector2(64, 30), 40 + g, c);
        s.FillRoundedRect(new Vector2(18 - g, 16 - g), new Vector2(110 + g, 44 + g), 12 + g, c);
        s.FillCircle(new Vector2(46, 62), 18 + g, c);
        s.FillCircle(new Vector2(80, 66), 16 + g, c);
    }

    public static void Water(Sprite s, Color c, float g)
    {
        // The base stays at y 60 because the circle, about 30 pixels wide each side there, meets
        // the triangle's corners without a step.
        s.FillTriangle(new Vector2(64, 118 + g), new Vector2(34 - g, 60), new Vector2(94 + g, 60), c);
        s.FillCircle(new Vector2(64, 50), 32 + g, c);
    }

    public static void LiquidSoap(Sprite s, Color c, float g)
    {
        s.FillRoundedRect(new Vector2(30 - g, 10 - g), new Vector2(98 + g, 88 + g), 20 + g, c);
        s.FillRoundedRect(new Vector2(52 - g, 86 - g), new Vector2(76 + g, 112 + g), 6, c);
        s.FillRoundedRect(new Vector2(50 - g, 106 - g), new Vector2(92 + g, 118 + g), 4, c);
    }

    public static void Perfume(Sprite s, Color c, float g)
    {
        s.FillCircle(new Vector2(64, 48), 38 + g, c);
        s.FillRoundedRect(new Vector2(52 - g, 78 - g), new Vector2(76 + g, 100 + g), 4, c);
        s.FillRoundedRect(new Vector2(44 - g, 98 - g), new Vector2(84 + g, 120 + g), 8 + g, c);
    }

    /// <summary>
    /// Corner radii grow with g so that corner centres stay put (14 - g + 24 + g = 38) and the rim
    /// keeps its width around the bends.
    /// </summary>
    public static void Bar(Sprite s, Color c, float g) =>
        s.FillRoundedRect(new Vector2(14 - g, 34 - g), new Vector2(114 + g, 94 + g), 24 + g, c);

    // Two blocks stacked, the top one narrower.
    public static void Wax(Sprite s, Color c, float g)
    {
        s.FillRoundedRect(new Vector2(14 - g, 20 - g), new Vector2(114 + g, 66 + g), 6 + g, c);
        s.FillRoundedRect(new Vector2(30 - g, 62 - g), new Vector2(98 + g, 104 + g), 6 + g, c);
    }

    // A jug: its body, the spout to the left, the handle to the right.
    public static void ScentedWax(Sprite s, Color c, float g)
    {
        s.FillRoundedRect(new Vector2(34 - g, 12 - g), new Vector2(90 + g, 100 + g), 10 + g, c);
        // The spout's edge at x 40 lies inside the body, which starts at 34, so it needs no growth
        // sideways.
        s.FillTriangle(new Vector2(10 - g, 104 + g), new Vector2(40, 100 + g), new Vector2(40, 76 - g), c);
        s.FillRoundedRect(new Vector2(86 - g, 34 - g), new Vector2(114 + g, 84 + g), 12 + g, c);
    }

    // A pillar with its flame.
    public static void Candle(Sprite s, Color c, float g)
    {
        s.FillRoundedRect(new Vector2(38 - g, 8 - g), new Vector2(90 + g, 84 + g), 8 + g, c);
        // The flame's underside is at y 88, above the pillar's top at 84; the grown rims overlap
        // there and fill the gap with a dark line.
        s.FillCircle(new Vector2(64, 100), 12 + g, c);
        s.FillTriangle(new Vector2(64, 124 + g), new Vector2(52 - g, 100), new Vector2(76 + g, 100), c);
    }
}
