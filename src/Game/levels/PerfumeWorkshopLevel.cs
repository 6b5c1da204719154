using SoapWorkshop.Engine;
using static SoapWorkshop.Game.WorkshopLayout;

namespace SoapWorkshop.Game;

/// <summary>Build index 2: the perfume workshop, the same hall in lilac. Placements in the order of the plan, then the links.</summary>
public static class PerfumeWorkshopLevel
{
    public const string Name = "PerfumeWorkshop";

    public static void Build(Scene scene)
    {
        SunBuilder.Build(new());
        HallBuilder.Build(HallLook.Perfume);
        var player = PlayerBuilder.Build(WorkshopRecipes.Player, PlayerStart);
        CameraBuilder.Build(new(), player.Transform);
        var hud = HudBuilder.Build(new());
        DiagnosticsBuilder.Build(new(), hud.Transform, player.Transform);
        OutlineBuilder.Build(new());
        var scenes = SceneManagementBuilder.Build(new());
        HudScreensBuilder.Build(new() { FirstRequest = ItemTypes.Perfume }, hud, scenes, player.GetComponent<PlayerInventory>()!);
        new SceneObject("PlayerInput").AddComponent<PlayerInput>();
        var events = LevelEventsBuilder.Build();

        events.OnLevelOpened.AddListener(WorkshopRecipes.BeginLevel);
    }
}
