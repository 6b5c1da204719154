using Raylib_cs;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Desktop;

/// <summary>Gives the open window an icon painted in code.</summary>
internal static class WindowIcon
{
    public static unsafe void Set(Sprite sprite)
    {
        var image = Raylib.GenImageColor(sprite.Width, sprite.Height, Raylib_cs.Color.Blank);
        try
        {
            // The image's rows run from the top; the sprite keeps its bottom row first.
            var row = sprite.Width * 4;
            var target = new Span<byte>(image.Data, row * sprite.Height);
            for (var y = 0; y < sprite.Height; y++)
                sprite.Pixels.Slice(y * row, row).CopyTo(target.Slice((sprite.Height - 1 - y) * row, row));
            // The window library keeps a copy of the pixels.
            Raylib.SetWindowIcon(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
