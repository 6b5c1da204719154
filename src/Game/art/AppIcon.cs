using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// The game's own icon, for the window and the desktop: a pink soap bar with its symbol and a few bubbles on a
/// rounded tile in the workshop's wall colour. Drawn on a 128-pixel grid, scaled to the size asked for.
/// </summary>
public static class AppIcon
{
    private const ItemColors Soap = ItemColors.Pink;

    /// <summary>A new sprite of the icon, <paramref name="size"/> pixels a side (16 at least, where the symbol still reads).</summary>
    public static Sprite Paint(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 16);
        var s = new Sprite("AppIcon" + size, size, size);
        var k = size / 128f;
        Vector2 P(float x, float y) => new Vector2(x, y) * k;

        s.FillRoundedRect(P(4, 4), P(124, 124), 28 * k, Palette.WallBase);
        s.FillRoundedRect(P(4, 10), P(124, 124), 28 * k, Palette.Wall);

        // The bar seen from above at a slant: a darker side under a lighter top, as the item icons show it.
        s.FillRoundedRect(P(14, 24), P(114, 90), 26 * k, Palette.Outline);
        s.FillRoundedRect(P(18, 28), P(110, 86), 22 * k, ItemBadge.Shade(Soap, 0.8f));
        s.FillRoundedRect(P(18, 38), P(110, 86), 22 * k, ItemColorTable.ColorOf(Soap));
        s.FillRoundedRect(P(28, 72), P(70, 80), 4 * k, Color.Lerp(ItemColorTable.ColorOf(Soap), Color.White, 0.5f));
        SymbolArt.Paint(s, ItemColorTable.SymbolOf(Soap), P(64, 60), 30 * k, ItemColorTable.SymbolColorOf(Soap), Palette.Outline, MathF.Max(1, 2 * k));

        Bubble(s, P(92, 104), 12 * k, k);
        Bubble(s, P(108, 88), 7 * k, k);
        Bubble(s, P(30, 104), 8 * k, k);
        return s;
    }

    private static void Bubble(Sprite s, Vector2 centre, float radius, float k)
    {
        s.FillCircle(centre, radius, new Color(1, 1, 1, 0.55f));
        s.FillRing(centre, radius - MathF.Max(1, 2 * k), radius, Color.White);
        s.FillCircle(centre + new Vector2(-0.35f, 0.35f) * radius, radius * 0.25f, Color.White);
    }
}
