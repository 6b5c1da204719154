/*
 * Gives UI tests a canvas with a known scale and a helper that adds rectangles to it. The
 * constructor sets the static screen size and builds the scaler and canvas, so a derived class can
 * call Rect from its own constructor.
 */
using System.Numerics;

namespace SoapWorkshop.Engine.Tests.UI;

/// <summary>A screen-space canvas at 1920x1080 reference resolution, matched on height, on a 1280x720 screen (scale 2/3).</summary>
public abstract class UiFixture : EngineTest
{
    protected readonly Canvas Canvas;

    protected UiFixture()
    {
        Screen.Width = 1280;
        Screen.Height = 720;
        var hud = new SceneObject("Hud");
        hud.AddComponent(new CanvasScaler { ReferenceResolution = new Vector2(1920, 1080), MatchWidthOrHeight = 1 });
        Canvas = hud.AddComponent<Canvas>();
    }

    protected UiRect Rect(string name, Transform? parent = null, Vector2? anchor = null, Vector2? pivot = null, Vector2? position = null, Vector2? size = null)
    {
        var obj = new SceneObject(name, parent ?? Canvas.Transform);
        var rect = obj.AddComponent<UiRect>();
        // Without a value the anchor and pivot keep the component's defaults, while position and
        // size are written either way. Vector2.Zero counts as a value here.
        if (anchor is { } a) rect.SetAnchor(a);
        if (pivot is { } p) rect.Pivot = p;
        rect.AnchoredPosition = position ?? Vector2.Zero;
        rect.SizeDelta = size ?? new Vector2(100, 100);
        return rect;
    }
}
