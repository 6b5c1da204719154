using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// Build index 0: the loader, which opens the saved level (the soap workshop on a first start) behind a title
/// card. It holds no game manager (each level brings one, and the first survives), so its first frame comes
/// without the items' art, which it builds while the card shows.
/// </summary>
public static class LoaderScene
{
    public const string Name = "Loader";

    public static void Build(Scene scene)
    {
        GameLoaderBuilder.Build(new());
        TitleCard();
        new SceneObject("ItemArtWarmUp").AddComponent<ItemArtWarmUp>();
    }

    // The level takes a moment to open; show the game's name on its sky colour rather than an empty frame.
    private static void TitleCard()
    {
        var camera = new SceneObject("LoaderCamera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.ClearColor = Palette.Sky;

        var card = HudBuilder.ScreenCanvas("TitleCard");
        Label(card.Transform, "Title", "Soap Workshop", 120, new Vector2(0, 60), Color.White);
        Label(card.Transform, "Loading", "Loading...", 48, new Vector2(0, -70), Palette.Outline);
    }

    private static void Label(Transform parent, string name, string text, float size, Vector2 position, Color color)
    {
        var label = new SceneObject(name, parent).AddComponent<UiText>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        if (color != Palette.Outline) label.OutlineColor = Palette.Outline;
        label.Rect.SizeDelta = new Vector2(1600, size * 1.5f);
        label.Rect.AnchoredPosition = position;
    }
}
