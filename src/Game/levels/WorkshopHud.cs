using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>The screen canvas at a 1920 x 1080 reference, with both joysticks and the chooser (the dynamic one current).</summary>
public static class WorkshopHud
{
    public static readonly Vector2 ReferenceResolution = new(1920, 1080);
    public const float JoystickBackgroundRadius = 130;
    public const float JoystickKnobRadius = 55;

    public static Canvas Build()
    {
        var hud = new SceneObject("Hud");
        var canvas = hud.AddComponent<Canvas>();
        var scaler = hud.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = ReferenceResolution;
        // Canvas units follow the screen height, as the joystick's pixel conversion does.
        scaler.MatchWidthOrHeight = 1;

        var background = HudArt.JoystickBackground();
        var knob = HudArt.JoystickKnob();
        var joysticks = new SceneObject("Joysticks", hud.Transform);
        joysticks.AddComponent<UiRect>().Stretch();
        var chooser = joysticks.AddComponent<JoystickConrtoller>();
        chooser.joystickStatic = Joystick<JoystickStatic>(joysticks.Transform, scaler, background, knob);
        chooser.joystickDynamic = Joystick<JoystickDynamic>(joysticks.Transform, scaler, background, knob);
        chooser.currentJoystick = chooser.joystickDynamic;
        chooser.curJoystickType = JoystickTypes.Dynamic;
        return canvas;
    }

    private static T Joystick<T>(Transform parent, CanvasScaler scaler, Sprite background, Sprite knob) where T : Joystick, new()
    {
        var root = new SceneObject(typeof(T).Name, parent);
        root.AddComponent<UiRect>().Stretch();
        // Hidden until a finger comes down.
        root.AddComponent<UiGroup>().Alpha = 0;
        var view = root.AddComponent<JoystickUI>();
        view.circleBackground = Circle("Background", root.Transform, background);
        view.circleTouch = Circle("Knob", root.Transform, knob);
        view.backgroundRadius = JoystickBackgroundRadius;
        view.touchIconRadius = JoystickKnobRadius;
        view.canvasScaler = scaler;
        return root.AddComponent<T>();
    }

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
