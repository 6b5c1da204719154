using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// The view fix-ups of the level: the player drawn between its physics steps (it moves only in them), and the
/// outlined materials scaled to the window.
/// </summary>
public static class WorkshopViewHelpers
{
    /// <summary>The window size the outline widths were chosen at.</summary>
    public static readonly Vector2 OutlineReferenceResolution = new(1280, 720);

    public static void Build(PlayerController player)
    {
        Interpolate(player.SceneObject);
        var outlines = new SceneObject("OutlineNormilizer").AddComponent<OutlineNormilizer>();
        outlines.materials.Add(Art.Outline);
        outlines.referenceResolution = OutlineReferenceResolution;
    }

    /// <summary>For objects moved only in physics steps, never for ones that tweens move every frame.</summary>
    public static void Interpolate(SceneObject obj)
    {
        obj.AddComponent<FrameInterpolation>();
        obj.AddComponent<InterpolatedTransformUpdater>();
    }
}
