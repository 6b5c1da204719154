using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>One joystick on a screen canvas: its view with a background circle and a knob, hidden until a finger comes down.</summary>
public static class JoystickBuilder
{
    public sealed record Data
    {
        /// <summary>Radii in canvas units.</summary>
        public float BackgroundRadius { get; init; } = 130;
        public float KnobRadius { get; init; } = 55;
        public bool UpdateCenterOnTouchBegan { get; init; } = true;
    }

    /// <summary>Puts <paramref name="joystick"/> (a fresh behaviour) with its view under <paramref name="parent"/>.</summary>
    public static T Build<T>(T joystick, Data data, Transform parent, CanvasScaler scaler) where T : Joystick => Template.Build(() =>
    {
        var root = new SceneObject(typeof(T).Name, parent);
        root.AddComponent<UiRect>().Stretch();
        root.AddComponent<UiGroup>().Alpha = 0;
        var view = root.AddComponent<JoystickUI>();
        view.circleBackground = Circle("Background", root.Transform, HudArt.JoystickBackground());
        view.circleTouch = Circle("Knob", root.Transform, HudArt.JoystickKnob());
        view.backgroundRadius = data.BackgroundRadius;
        view.touchIconRadius = data.KnobRadius;
        view.canvasScaler = scaler;
        joystick.updateCenterOnTouchBegan = data.UpdateCenterOnTouchBegan;
        return root.AddComponent(joystick);
    });

    // Anchored at the bottom-left corner, where touches are measured from, and placed by its centre.
    private static UiRect Circle(string name, Transform parent, Sprite sprite)
    {
        var circle = new SceneObject(name, parent);
        var rect = circle.AddComponent<UiRect>();
        rect.SetAnchor(Vector2.Zero);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        circle.AddComponent<UiImage>().Sprite = sprite;
        return rect;
    }
}
