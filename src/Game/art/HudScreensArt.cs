using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>Sprites of the HUD's panels, screens and icons, painted in code once and shared.</summary>
public static class HudScreensArt
{
    public static readonly Color Panel = new(1, 1, 1, 0.92f);
    public static readonly Color Ink = Palette.Outline;
    public static readonly Color Gold = Color.FromBytes(250, 196, 54);
    public static readonly Color Green = Color.FromBytes(92, 190, 98);
    public static readonly Color Dim = new(0.08f, 0.06f, 0.12f, 0.6f);

    /// <summary>A white rounded panel that a sliced image stretches.</summary>
    public static Sprite RoundedPanel() => ArtCache.Get("HudPanel", static () => SpritePaint.RoundedRect("HudPanel", 64, 64, 24, Color.White));

    /// <summary>A green bill with a coin mark, for the cash counter.</summary>
    public static Sprite Bill() => ArtCache.Get("HudBill", static () =>
    {
        var s = new Sprite("HudBill", 128, 96);
        s.FillRoundedRect(new Vector2(2, 10), new Vector2(126, 86), 12, Ink);
        s.FillRoundedRect(new Vector2(6, 14), new Vector2(122, 82), 9, Color.FromBytes(112, 200, 110));
        s.FillRoundedRect(new Vector2(16, 22), new Vector2(112, 74), 6, Color.FromBytes(152, 222, 140));
        s.FillCircle(new Vector2(64, 48), 18, Color.FromBytes(70, 150, 76));
        s.FillCircle(new Vector2(64, 48), 12, Color.FromBytes(152, 222, 140));
        return s;
    });

    /// <summary>A speech bubble with its tail at the lower left.</summary>
    public static Sprite Bubble() => ArtCache.Get("HudBubble", static () =>
    {
        var s = new Sprite("HudBubble", 192, 192);
        s.FillRoundedRect(new Vector2(4, 36), new Vector2(188, 188), 44, Ink);
        s.FillTriangle(new Vector2(26, 50), new Vector2(76, 50), new Vector2(14, 2), Ink);
        s.FillRoundedRect(new Vector2(10, 42), new Vector2(182, 182), 39, Color.White);
        s.FillTriangle(new Vector2(32, 50), new Vector2(70, 50), new Vector2(20, 14), Color.White);
        return s;
    });

    /// <summary>A pointing hand, for the start hint.</summary>
    public static Sprite Hand() => ArtCache.Get("HudHand", static () =>
    {
        var s = new Sprite("HudHand", 128, 160);
        PaintHand(s, Ink, 6);
        PaintHand(s, Color.White, 0);
        return s;
    });

    private static void PaintHand(Sprite s, Color color, float grow)
    {
        s.FillRoundedRect(new Vector2(30 - grow, 10 - grow), new Vector2(100 + grow, 82 + grow), 26 + grow, color);
        s.Line(new Vector2(50, 70), new Vector2(50, 148), 22 + 2 * grow, color);
        s.Line(new Vector2(70, 66), new Vector2(72, 100), 20 + 2 * grow, color);
        s.Line(new Vector2(88, 62), new Vector2(90, 92), 18 + 2 * grow, color);
        s.Line(new Vector2(34, 52), new Vector2(16, 78), 18 + 2 * grow, color);
    }

    /// <summary>A ring, drained by a radial fill for the revive countdown.</summary>
    public static Sprite Ring() => ArtCache.Get("HudRing", static () =>
    {
        var s = new Sprite("HudRing", 256, 256);
        s.FillRing(new Vector2(128), 100, 126, Color.White);
        return s;
    });

    public static Sprite Disc() => ArtCache.Get("HudDisc", static () => SpritePaint.Circle("HudDisc", 256, Color.White));

    /// <summary>An item's icon in its colour, with its colour's symbol in the corner for players who cannot tell some colours apart.</summary>
    public static Sprite ItemIcon(ItemTypes kind, ItemColors color) =>
        ArtCache.Get("HudItemIcon", (kind, color), static v =>
        {
            var s = ItemIconPainter.Paint(v.kind, ItemColorTable.ColorOf(v.color));
            var symbol = ItemColorTable.SymbolOf(v.color);
            var corner = new System.Numerics.Vector2(ItemIconPainter.Size - 26, 26);
            SymbolArt.Paint(s, symbol, corner, 34, Color.White, Palette.Outline, 4);
            return s;
        });

    /// <summary>An item kind's icon, painted in <paramref name="color"/> with a dark rim.</summary>
    public static Sprite KindIcon(ItemTypes kind, Color color) =>
        ArtCache.Get("HudKindIcon", (kind, color), static v => ItemIconPainter.Paint(v.kind, v.color));
}
