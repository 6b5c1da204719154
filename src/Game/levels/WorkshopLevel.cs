using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>Build index 1: the workshop. Soft daylight, the hall, the player, the HUD and a camera that follows from behind.</summary>
public static class WorkshopLevel
{
    public const string Name = "Workshop";

    /// <summary>Where the daylight travels: down, a little away from the camera and to the right.</summary>
    public static readonly Vector3 SunDirection = Vector3.Normalize(new Vector3(0.35f, -1, 0.55f));

    public static void Build(Scene scene)
    {
        Light();
        WorkshopBuilding.Build();
        var player = WorkshopPlayer.Build();
        WorkshopCameras.Build(player);
        var hud = WorkshopHud.Build();
        WorkshopViewHelpers.Build(player);
        WorkshopDiagnostics.Build(hud.Transform, player.Transform);
        new SceneObject("PlayerInput").AddComponent<PlayerInput>();

        var events = new SceneObject("LevelEvents").AddComponent<LevelEvents>();
        events.OnLevelOpened.AddListener(() => GameManager.Instance.BeginLevel());
    }

    private static void Light()
    {
        Lighting.Ambient = new Color(0.56f, 0.56f, 0.6f);
        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Rotations.LookRotation(SunDirection, Vector3.UnitZ);
        var light = sun.AddComponent<Light>();
        light.Color = new Color(1, 0.96f, 0.9f);
        light.Intensity = 0.62f;
    }
}
