using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// The developer's view (F3 on the desktop): both frame-rate counters at the HUD's bottom-right, over the goal panel,
/// the player's facing line and position marker. All of it shows only while the debug view is on.
/// </summary>
public static class DiagnosticsBuilder
{
    public sealed record Data
    {
        public float FontSize { get; init; } = 30;
        public float FacingLineLength { get; init; } = 2;
        public float MarkerRadius { get; init; } = 0.25f;
        public Color MarkerColor { get; init; } = new(1, 0.85f, 0.1f, 1);
    }

    public static DebugViewPanel Build(Data data, Transform hud, Transform player) => Template.Build(() =>
    {
        var lineHeight = data.FontSize * 1.4f;
        var panel = new SceneObject("Diagnostics", hud);
        var rect = panel.AddComponent<UiRect>();
        rect.SetAnchorAndPivot(new Vector2(1, 0));
        rect.SizeDelta = new Vector2(260, 2 * lineHeight + 20);
        // Above the goal panel, which takes the corner once the tutorial is done.
        rect.AnchoredPosition = new Vector2(-30, 24 + GoalBuilder.PanelSize.Y + 16);
        panel.AddComponent<UiImage>().Color = new Color(0, 0, 0, 0.55f);
        panel.AddComponent<UiGroup>().Alpha = 0;
        var view = panel.AddComponent<DebugViewPanel>();
        panel.AddComponent<Average_FPS_Counter>()._fpsText = Line(panel.Transform, "AverageFps", 0, data.FontSize);
        panel.AddComponent<Simple_FPS_Counter>()._fpsText = Line(panel.Transform, "SimpleFps", 1, data.FontSize);

        player.SceneObject.AddComponent<DebugLineForward>().lineLength = data.FacingLineLength;
        var marker = player.SceneObject.AddComponent<DebugPoint>();
        marker.radius = data.MarkerRadius;
        marker.color = data.MarkerColor;
        return view;
    });

    private static UiText Line(Transform parent, string name, int row, float fontSize)
    {
        var text = new SceneObject(name, parent).AddComponent<UiText>();
        text.FontSize = fontSize;
        text.Color = Color.White;
        text.Alignment = TextAlignment.MiddleLeft;
        text.Text = "FPS: -";
        text.Rect.SetAnchorAndPivot(new Vector2(0, 1));
        text.Rect.SizeDelta = new Vector2(230, fontSize * 1.4f);
        text.Rect.AnchoredPosition = new Vector2(15, -10 - row * fontSize * 1.4f);
        return text;
    }
}
