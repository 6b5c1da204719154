using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// Draws an object between its physics steps. Only for objects moved in physics steps (the player's body,
/// carried columns), never for ones that tweens move every frame, which would only lag.
/// </summary>
public static class InterpolationBuilder
{
    public static InterpolatedTransformUpdater Build(SceneObject obj)
    {
        obj.AddComponent<FrameInterpolation>();
        return obj.AddComponent<InterpolatedTransformUpdater>();
    }
}
