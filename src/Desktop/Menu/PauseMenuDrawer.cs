using System.Numerics;
using Raylib_cs;

namespace SoapWorkshop.Desktop;

/// <summary>Draws the pause menu over the last frame of the game: a dimmed screen, a title and the rows.</summary>
internal sealed class PauseMenuDrawer(PauseMenu menu, GameFont font)
{
    private const float TextSize = 30, TitleSize = 52;
    private static readonly Color Dim = new(20, 22, 30, 170);
    private static readonly Color Row = new(255, 255, 255, 235);
    private static readonly Color SelectedRow = new(255, 196, 64, 255);
    private static readonly Color Ink = new(50, 44, 60, 255);

    public void Draw()
    {
        if (!menu.IsOpen) return;
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        Raylib.DrawRectangle(0, 0, width, height, Dim);
        var scale = PauseMenu.Scale(width, height);
        var (first, _) = PauseMenu.RowRect(MenuEntry.Resume, width, height);
        Centred("Paused", width / 2f, first.Y - PauseMenu.TitleHeight * scale / 2f, TitleSize * scale, Color.White);
        foreach (var entry in Enum.GetValues<MenuEntry>())
        {
            var (at, size) = PauseMenu.RowRect(entry, width, height);
            var rect = new Rectangle(at, size);
            Raylib.DrawRectangleRounded(rect, 0.4f, 8, entry == menu.Selected ? SelectedRow : Row);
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
