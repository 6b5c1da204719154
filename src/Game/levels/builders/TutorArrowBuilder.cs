using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// The tutorial arrow on the player, hidden at start, with its way marker. Build it after the player, so that the player's movement
/// is registered when the arrow takes the player at creation, and before the tutorials that point with it.
/// </summary>
public static class TutorArrowBuilder
{
    public static TutorArrow Build(PlayerController player) => Template.Build(() =>
    {
        var root = new SceneObject("TutorArrow", player.Transform);
        var visible = Art.Model("Arrow", ArrowArt.Mesh, root.Transform, default, Art.Lit, Art.Outline);
        var arrow = root.AddComponent<TutorArrow>();
        arrow.arrow = visible.Transform;
        root.AddComponent<HiddenAfterSetUp>();
        WayMarkerBuilder.Build(arrow);
        return arrow;
    });
}
