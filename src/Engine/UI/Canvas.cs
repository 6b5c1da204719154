using System.Numerics;
using SoapWorkshop.Engine.Hosting;

namespace SoapWorkshop.Engine;

/// <summary>
/// The root of a UI tree. The host draws every live canvas: world-space ones with the scene, then screen-space
/// ones over it in <see cref="SortOrder"/>; inside a canvas, objects draw in hierarchy order (children over parents).
/// A canvas needs a <see cref="UiRect"/> on its object (added at creation if missing); canvases do not nest.
/// </summary>
public sealed class Canvas : Behaviour
{
    private CanvasScaler? scaler;

    public CanvasMode Mode { get; set; } = CanvasMode.ScreenSpace;

    public int SortOrder { get; set; }

    public UiRect Rect => GetComponent<UiRect>() ?? SceneObject.AddComponent(new UiRect());

    /// <summary>Screen pixels per canvas unit (screen space; 1 without a scaler). World-space canvases use their transform.</summary>
    public float ScaleFactor => Mode == CanvasMode.ScreenSpace ? (scaler ??= GetComponent<CanvasScaler>())?.ScaleFactor ?? 1 : 1;

    /// <summary>
    /// The canvas's own rectangle in canvas units. Screen space: (0, 0) to the screen size over the scale factor.
    /// World space: the rect's size around its pivot, which sits at the object's position.
    /// </summary>
    public void GetRootRect(out Vector2 min, out Vector2 max)
    {
        if (Mode == CanvasMode.ScreenSpace)
        {
            min = Vector2.Zero;
            max = new Vector2(Screen.Width, Screen.Height) / ScaleFactor;
            return;
        }
        var rect = Rect;
        min = -rect.SizeDelta * rect.Pivot;
        max = rect.SizeDelta * (Vector2.One - rect.Pivot);
    }

    protected override void AtCreation() => _ = Rect;

    protected override void WhenEnabled() => RenderLists.Canvases.Add(this);

    protected override void WhenDisabled() => RenderLists.Canvases.Remove(this);
}
