using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// The goal panel in the bottom-right corner of the HUD (the next purchase, what is left to pay, the bar that fills with
/// the player's cash, the level's progress) and the arrow that bobs over that pad when the player can pay it.
/// </summary>
public static class GoalBuilder
{
    // Clear of the counter and its request bubble (left of the middle) and of the pads' tags by the middle.
    public static readonly Vector2 PanelSize = new(640, 150);
    private static readonly Color BarBack = new(0.86f, 0.84f, 0.8f, 1);

    public static PurchaseGoal Build(Canvas hud, UnlockNewZonePoint[] pads) => Template.Build(() =>
    {
        var panel = HudWidgets.Panel("GoalPanel", hud.Transform, new Vector2(1, 0), new Vector2(-30, 24), PanelSize);
        var name = Line("GoalName", panel, new Vector2(0, 1), new Vector2(28, -10), new Vector2(400, 66), 50, TextAlignment.MiddleLeft);
        var progress = Line("GoalProgress", panel, new Vector2(1, 1), new Vector2(-28, -10), new Vector2(190, 66), 40, TextAlignment.MiddleRight);
        progress.Color = HudScreensArt.Green;

        HudWidgets.Image("GoalBarBack", panel, HudScreensArt.RoundedPanel(), new Vector2(0, 0), new Vector2(28, 24), new Vector2(380, 44)).Color = BarBack;
        var fill = HudWidgets.Image("GoalBar", panel, HudScreensArt.RoundedPanel(), new Vector2(0, 0), new Vector2(28, 24), new Vector2(380, 44));
        fill.Color = HudScreensArt.Gold;
        fill.Fill = ImageFill.Horizontal;
        fill.FillAmount = 0;
        HudWidgets.Image("GoalBill", panel, HudScreensArt.Bill(), new Vector2(1, 0), new Vector2(-150, 22), new Vector2(64, 48));
        var price = Line("GoalPrice", panel, new Vector2(1, 0), new Vector2(-28, 18), new Vector2(120, 56), 48, TextAlignment.MiddleRight);

        var marker = Art.Model("GoalMarker", PadArt.Marker, null, Vector3.Zero, Art.Lit, Art.Outline);
        marker.SetActive(false);
        var goal = hud.SceneObject.AddComponent(new PurchaseGoal
        {
            pads = pads, panel = panel.SceneObject, nameText = name, priceText = price, progressText = progress, bar = fill, marker = marker.Transform,
        });
        panel.SceneObject.SetActive(false);
        return goal;
    });

    private static UiText Line(string name, Transform parent, Vector2 corner, Vector2 at, Vector2 size, float fontSize, TextAlignment alignment)
    {
        var text = HudWidgets.Text(name, parent, "", fontSize, alignment);
        text.Rect.SetAnchorAndPivot(corner);
        text.Rect.AnchoredPosition = at;
        text.Rect.SizeDelta = size;
        return text;
    }
}
