using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.Player;

/// <summary>
/// A joystick as the level builds it, on a screen canvas at a 1920 x 1080 reference on the default 1280 x 720
/// screen (2/3 pixel per canvas unit), with a background radius of 150 units, which is 100 pixels.
/// </summary>
public sealed class JoystickRig
{
    public const float RadiusPixels = 100;
    public const float PixelsPerUnit = 720f / 1080f;

    public static readonly JoystickBuilder.Data Data = new() { BackgroundRadius = 150, KnobRadius = 60 };

    /// <summary>Builds <paramref name="joystick"/> on a canvas of its own, from <see cref="Data"/> unless told otherwise.</summary>
    public JoystickRig(Joystick joystick, JoystickBuilder.Data? data = null)
        : this(Template.Build(() =>
        {
            var canvas = HudBuilder.ScreenCanvas("Hud");
            return JoystickBuilder.Build(joystick, data ?? Data, canvas.Transform, canvas).GetComponent<JoystickUI>()!;
        }))
    {
    }

    private JoystickRig(JoystickUI view)
    {
        View = view;
        Joystick = view.GetComponent<Joystick>()!;
        Group = view.GetComponent<UiGroup>()!;
        Background = view.circleBackground;
        Knob = view.circleTouch;
    }

    /// <summary>A rig over a joystick that a builder already made.</summary>
    public static JoystickRig Over(Joystick joystick) => new(joystick.GetComponent<JoystickUI>()!);

    public JoystickUI View { get; }
    public Joystick Joystick { get; }
    public UiGroup Group { get; }
    public UiRect Background { get; }
    public UiRect Knob { get; }

    /// <summary>The circles' centres in screen pixels.</summary>
    public Vector2 BackgroundPixels => Background.AnchoredPosition * PixelsPerUnit;

    public Vector2 KnobPixels => Knob.AnchoredPosition * PixelsPerUnit;
}
