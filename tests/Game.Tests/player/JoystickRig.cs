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

    /// <summary>Builds <paramref name="joystick"/> on a canvas of its own; <paramref name="setUp"/> runs before its creation code.</summary>
    public JoystickRig(Joystick joystick, Action<Joystick>? setUp = null)
        : this(Template.Build(() =>
        {
            var canvas = HudBuilder.ScreenCanvas("Hud");
            var built = JoystickBuilder.Build(joystick, Data, canvas.Transform, canvas);
            setUp?.Invoke(built);
            return built;
        }), built: true)
    {
    }

    private JoystickRig(Joystick joystick, bool built)
    {
        _ = built;
        Joystick = joystick;
        View = joystick.GetComponent<JoystickUI>()!;
        Group = joystick.GetComponent<UiGroup>()!;
        Background = View.circleBackground;
        Knob = View.circleTouch;
    }

    /// <summary>A rig over a joystick that a builder already made.</summary>
    public static JoystickRig Over(Joystick joystick) => new(joystick, built: true);

    public JoystickUI View { get; }
    public Joystick Joystick { get; }
    public UiGroup Group { get; }
    public UiRect Background { get; }
    public UiRect Knob { get; }

    /// <summary>The circles' centres in screen pixels.</summary>
    public Vector2 BackgroundPixels => Background.AnchoredPosition * PixelsPerUnit;

    public Vector2 KnobPixels => Knob.AnchoredPosition * PixelsPerUnit;
}
