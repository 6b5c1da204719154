using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.Player;

/// <summary>
/// A screen canvas at a 1920 x 1080 reference on the default 1280 x 720 screen (2/3 pixel per canvas unit),
/// holding one joystick whose background radius of 150 units is 100 pixels.
/// </summary>
public sealed class JoystickRig
{
    public const float RadiusPixels = 100;
    public const float PixelsPerUnit = 720f / 1080f;

    public JoystickRig(Joystick joystick, Action<Joystick>? setUp = null)
    {
        (View, Joystick, Group, Background, Knob) = Template.Build(() =>
        {
            var canvas = new SceneObject("Hud");
            canvas.AddComponent<Canvas>();
            var scaler = canvas.AddComponent<CanvasScaler>();
            scaler.ReferenceResolution = new Vector2(1920, 1080);
            scaler.MatchWidthOrHeight = 1;

            var root = new SceneObject("Joystick", canvas.Transform);
            root.AddComponent<UiRect>().Stretch();
            var group = root.AddComponent<UiGroup>();
            var background = Circle("Background", root);
            var knob = Circle("Knob", root);
            var view = root.AddComponent<JoystickUI>();
            view.circleBackground = background;
            view.circleTouch = knob;
            view.backgroundRadius = 150;
            view.touchIconRadius = 60;
            view.canvasScaler = scaler;
            root.AddComponent(joystick);
            setUp?.Invoke(joystick);
            return (view, joystick, group, background, knob);
        });
    }

    public JoystickUI View { get; }
    public Joystick Joystick { get; }
    public UiGroup Group { get; }
    public UiRect Background { get; }
    public UiRect Knob { get; }

    /// <summary>The circles' centres in screen pixels.</summary>
    public Vector2 BackgroundPixels => Background.AnchoredPosition * PixelsPerUnit;

    public Vector2 KnobPixels => Knob.AnchoredPosition * PixelsPerUnit;

    private static UiRect Circle(string name, SceneObject parent)
    {
        var circle = new SceneObject(name, parent.Transform);
        var rect = circle.AddComponent<UiRect>();
        rect.SetAnchor(Vector2.Zero);
        circle.AddComponent<UiImage>();
        return rect;
    }
}
