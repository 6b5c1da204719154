using System.Numerics;
using Raylib_cs;

namespace SoapWorkshop.Desktop;

/// <summary>
/// Draws the pause menu over the last frame of the game: a dimmed screen, the page's title, its lines and its
/// rows. The selected row (the one under the mouse, or moved to by keys) is lit and a touch larger; the row
/// the mouse button is held on is darker and back to its size.
/// </summary>
internal sealed class PauseMenuDrawer(PauseMenu menu, GameFont font)
{
    private const float TextSize = 30, TitleSize = 52, LineSize = 22, Lift = 1.04f;
    private static readonly Color Dim = new(20, 22, 30, 170);
    private static readonly Color Row = new(255, 255, 255, 235);
    private static readonly Color SelectedRow = new(255, 196, 64, 255);
    private static readonly Color PressedRow = new(222, 150, 36, 255);
    private static readonly Color Ink = new(50, 44, 60, 255);
    private static readonly Color Panel = new(36, 32, 48, 215);

    public void Draw()
    {
        if (!menu.IsOpen) return;
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        Raylib.DrawRectangle(0, 0, width, height, Dim);
        var page = menu.Page;
        var scale = PauseMenu.Scale(width, height, page);
        var top = PauseMenu.Top(page, width, height);
        Centred(MenuPages.Title(page), width / 2f, top + PauseMenu.TitleHeight * scale / 2f, TitleSize * scale, Color.White);
        var lines = MenuPages.Lines(page);
        var lineWidth = MathF.Min(width - 16, PauseMenu.RowWidth * scale * 1.3f);
        // The page's text on a dark panel of its own, so the game under it does not show through the letters.
        if (lines.Length > 0)
            Raylib.DrawRectangleRounded(new Rectangle((width - lineWidth) / 2 - 8 * scale, top + (PauseMenu.TitleHeight - 6) * scale, lineWidth + 16 * scale, (lines.Length * PauseMenu.LineHeight + 12) * scale), 0.12f, 8, Panel);
        for (var i = 0; i < lines.Length; i++)
            Centred(lines[i], width / 2f, top + (PauseMenu.TitleHeight + (i + 0.5f) * PauseMenu.LineHeight) * scale, LineSize * scale, Color.White, lineWidth);
        foreach (var entry in MenuPages.Rows(page))
        {
            var (at, size) = PauseMenu.RowRect(entry, width, height);
            var pressed = entry == menu.Pressed;
            var selected = entry == menu.Selected;
            var grow = selected && !pressed ? (Lift - 1) * size : Vector2.Zero;
            var rect = new Rectangle(at - grow / 2, size + grow);
            Raylib.DrawRectangleRounded(rect, 0.4f, 8, pressed ? PressedRow : selected ? SelectedRow : Row);
            Centred(menu.Label(entry), at.X + size.X / 2, at.Y + size.Y / 2, TextSize * scale, Ink, size.X * 0.9f);
        }
    }

    // A label wider than maxWidth is drawn smaller, so it keeps a margin inside its row.
    private void Centred(string text, float x, float y, float size, Color color, float maxWidth = float.MaxValue)
    {
        var extent = Raylib.MeasureTextEx(font.Font, text, size, 1);
        if (extent.X > maxWidth)
        {
            size *= maxWidth / extent.X;
            extent = Raylib.MeasureTextEx(font.Font, text, size, 1);
        }
        Raylib.DrawTextEx(font.Font, text, new Vector2(x - extent.X / 2, y - extent.Y / 2), size, 1, color);
    }
}
