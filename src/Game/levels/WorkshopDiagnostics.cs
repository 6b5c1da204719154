using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// The developer's view (F3 on the desktop): both frame-rate counters in the bottom-right corner of the HUD,
/// the player's facing line and position marker. All of it shows only while the debug view is on.
/// </summary>
public static class WorkshopDiagnostics
{
    public const float FontSize = 30;

    public static void Build(Transform hud, Transform player)
    {
        var panel = new SceneObject("Diagnostics", hud);
        var rect = panel.AddComponent<UiRect>();
        rect.SetAnchorAndPivot(new Vector2(1, 0));
        rect.SizeDelta = new Vector2(260, 2 * FontSize * 1.4f + 20);
        rect.AnchoredPosition = new Vector2(-20, 20);
        panel.AddComponent<UiImage>().Color = new Color(0, 0, 0, 0.55f);
        panel.AddComponent<UiGroup>().Alpha = 0;
        panel.AddComponent<DebugViewPanel>();
        panel.AddComponent<Average_FPS_Counter>()._fpsText = Line(panel.Transform, "AverageFps", 0);
        panel.AddComponent<Simple_FPS_Counter>()._fpsText = Line(panel.Transform, "SimpleFps", 1);

        var facing = player.SceneObject.AddComponent<DebugLineForward>();
        facing.lineLength = 2;
        var marker = player.SceneObject.AddComponent<DebugPoint>();
        marker.radius = 0.25f;
        marker.color = new Color(1, 0.85f, 0.1f, 1);
    }

    private static UiText Line(Transform parent, string name, int row)
    {
        var text = new SceneObject(name, parent).AddComponent<UiText>();
        text.FontSize = FontSize;
        text.Color = Color.White;
        text.Alignment = TextAlignment.MiddleLeft;
        text.Text = "FPS: -";
        text.Rect.SetAnchorAndPivot(new Vector2(0, 1));
        text.Rect.SizeDelta = new Vector2(230, FontSize * 1.4f);
        text.Rect.AnchoredPosition = new Vector2(15, -10 - row * FontSize * 1.4f);
        return text;
    }
}
