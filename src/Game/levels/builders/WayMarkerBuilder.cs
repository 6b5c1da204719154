using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>The way marker of a tutorial arrow: the floating marker and, on a screen canvas of its own, the edge badge.</summary>
public static class WayMarkerBuilder
{
    public static WayMarker Build(TutorArrow arrow) => Template.Build(() =>
    {
        var root = new SceneObject("WayMarker");
        var marker = root.AddComponent<WayMarker>();
        marker.arrow = arrow;
        marker.floating = Art.Model("WayMarkerFloat", MarkerArt.Mesh, root.Transform, Vector3.Zero, Art.Lit, Art.Outline).Transform;
        marker.floating.SceneObject.SetActive(false);
        var canvas = HudBuilder.ScreenCanvas("WayMarkerCanvas");
        canvas.Transform.SetParent(root.Transform, keepWorldPose: false);
        // Over the HUD, so a badge at the top edge is not hidden under the level's panel.
        canvas.GetComponent<Canvas>()!.SortOrder = 1;
        var badge = new SceneObject("WayMarkerEdge", canvas.Transform);
        var rect = badge.AddComponent<UiRect>();
        rect.SetAnchor(Vector2.Zero);
        rect.SizeDelta = new Vector2(110, 110);
        badge.AddComponent<UiImage>().Sprite = MarkerArt.EdgeBadge();
        marker.edge = rect;
        badge.SetActive(false);
        return marker;
    });
}
