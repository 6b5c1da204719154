/*
 * Makes the HUD's basic widgets in code, each as a new scene object under a given parent. Panel
 * and Button both go through Image for the object and its placement, then draw the shared rounded
 * sprite sliced and tinted. Text stands apart: it sets only the words and their look, so the
 * caller places its rect.
 */
using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>The HUD's building blocks: panels, buttons, images and texts placed by a corner of their parent.</summary>
public static class HudWidgets
{
    public static Transform Panel(string name, Transform parent, Vector2 corner, Vector2 position, Vector2 size)
    {
        var image = Image(name, parent, HudScreensArt.RoundedPanel(), corner, position, size);
        image.Sliced = true;
        image.Color = HudScreensArt.Panel;
        return image.Transform;
    }

    public static UiButton Button(string name, Transform parent, Vector2 position, Vector2 size, Color color)
    {
        var image = Image(name, parent, HudScreensArt.RoundedPanel(), new Vector2(0.5f, 0.5f), position, size);
        image.Sliced = true;
        image.Color = color;
        return image.SceneObject.AddComponent<UiButton>();
    }

    public static UiImage Image(string name, Transform parent, Sprite sprite, Vector2 corner, Vector2 position, Vector2 size)
    {
        var image = new SceneObject(name, parent).AddComponent<UiImage>();
        image.Sprite = sprite;
        // Anchor and pivot share one point, so position runs from the parent's corner to the same
        // corner of the image: corner (0, 1) with position (30, -30) leaves 30 units at the left
        // and top.
        image.Rect.SetAnchorAndPivot(corner);
        image.Rect.AnchoredPosition = position;
        image.Rect.SizeDelta = size;
        return image;
    }

    public static UiText Text(string name, Transform parent, string text, float size, TextAlignment alignment)
    {
        var label = new SceneObject(name, parent).AddComponent<UiText>();
        label.Text = text;
        label.FontSize = size;
        label.Color = HudScreensArt.Ink;
        label.Alignment = alignment;
        return label;
    }
}
