using SoapWorkshop.Engine;
using static SoapWorkshop.Game.WorkshopLayout;

namespace SoapWorkshop.Game;

/// <summary>Build index 1: the soap workshop. Placements in the order of the plan, then the links between them.</summary>
public static class WorkshopLevel
{
    public const string Name = "SoapWorkshop";

    public static void Build(Scene scene)
    {
        SunBuilder.Build(new());
        HallBuilder.Build(HallLook.Soap);
        var player = PlayerBuilder.Build(WorkshopRecipes.Player, PlayerStart);
        CameraBuilder.Build(new(), player.Transform);
        var hud = HudBuilder.Build(new());
        DiagnosticsBuilder.Build(new(), hud.Transform, player.Transform);
        OutlineBuilder.Build(new());
        var scenes = SceneManagementBuilder.Build(new());
        HudScreensBuilder.Build(new() { FirstRequest = ItemTypes.Soap }, hud, scenes, player.GetComponent<PlayerInventory>()!);
        new SceneObject("PlayerInput").AddComponent<PlayerInput>();
        var events = LevelEventsBuilder.Build();

        events.OnLevelOpened.AddListener(WorkshopRecipes.BeginLevel);
    }
}
