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
        var hall = HallBuilder.Build(HallLook.Soap);
        var player = PlayerBuilder.Build(WorkshopRecipes.Player, PlayerStart);
        CameraBuilder.Build(new(), player.Transform);
        HudBuilder.Build(new());
        new SceneObject("PlayerInput").AddComponent<PlayerInput>();
        var events = LevelEventsBuilder.Build();
        var flow = SceneManagementBuilder.Build(new());
        WorkshopPads.Build(hall, player.GetComponent<PlayerInventory>()!, flow);

        events.OnLevelOpened.AddListener(WorkshopRecipes.BeginLevel);
    }
}
