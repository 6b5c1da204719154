using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>The notes over the HUD: the workshop's name under the level label, and a machine's line below it.</summary>
public static class IntroductionsBuilder
{
    public static Introductions Build(string workshopTitle) => Template.Build(() =>
    {
        var canvas = HudBuilder.ScreenCanvas("Introductions").Transform;
        var (title, titleGroup) = Note("WorkshopTitle", canvas, workshopTitle, 54, new Vector2(0, -140));
        var (line, lineGroup) = Note("KindHint", canvas, "", 44, new Vector2(0, -220));
        var notes = canvas.SceneObject.AddComponent<Introductions>();
        notes.title = title;
        notes.titleGroup = titleGroup;
        notes.line = line;
        notes.lineGroup = lineGroup;
        return notes;
    });

    // White words with a dark outline, centred at the top, so they read over the floor.
    private static (UiText, UiGroup) Note(string name, Transform canvas, string text, float size, Vector2 at)
    {
        var words = HudWidgets.Text(name, canvas, text, size, TextAlignment.MiddleCenter);
        words.Color = Color.White;
        words.OutlineColor = HudScreensArt.Ink;
        words.Rect.SetAnchorAndPivot(new Vector2(0.5f, 1));
        words.Rect.AnchoredPosition = at;
        words.Rect.SizeDelta = new Vector2(1600, size * 1.5f);
        return (words, words.SceneObject.AddComponent<UiGroup>());
    }
}
