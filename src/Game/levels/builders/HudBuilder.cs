using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>The screen canvas with both joysticks and their chooser.</summary>
public static class HudBuilder
{
    public static readonly Vector2 ReferenceResolution = new(1920, 1080);

    public sealed record Data
    {
        public JoystickBuilder.Data Joystick { get; init; } = new();
        public JoystickTypes CurrentJoystick { get; init; } = JoystickTypes.Dynamic;
    }

    /// <summary>Builds the HUD; its joystick chooser becomes <see cref="JoystickConrtoller.Instance"/> at creation.</summary>
    public static Canvas Build(Data data) => Template.Build(() =>
    {
        var scaler = ScreenCanvas("Hud");
        var joysticks = new SceneObject("Joysticks", scaler.Transform);
        joysticks.AddComponent<UiRect>().Stretch();
        var chooser = joysticks.AddComponent<JoystickConrtoller>();
        chooser.joystickStatic = JoystickBuilder.Build(new JoystickStatic(), data.Joystick, joysticks.Transform, scaler);
        chooser.joystickDynamic = JoystickBuilder.Build(new JoystickDynamic(), data.Joystick, joysticks.Transform, scaler);
        chooser.curJoystickType = data.CurrentJoystick;
        chooser.currentJoystick = data.CurrentJoystick == JoystickTypes.Static ? chooser.joystickStatic : chooser.joystickDynamic;
        return scaler.GetComponent<Canvas>()!;
    });

    /// <summary>A screen canvas at the reference resolution whose units follow the screen height, as the joystick's pixels do.</summary>
    public static CanvasScaler ScreenCanvas(string name) => Template.Build(() =>
    {
        var hud = new SceneObject(name);
        hud.AddComponent<Canvas>();
        var scaler = hud.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = ReferenceResolution;
        scaler.MatchWidthOrHeight = 1;
        return scaler;
    });
}
