using SoapWorkshop.Engine;
using static SoapWorkshop.Game.WorkshopLayout;

namespace SoapWorkshop.Game;

/// <summary>
/// The placements every workshop begins with, in the plan's order: daylight, the hall in its look, the player, the
/// camera, the HUD with its screens, the debug view, outlines, sound, the level's flow and touch.
/// </summary>
public static class WorkshopOpening
{
    public readonly record struct Placed(Hall Hall, PlayerController Player, PlayerInventory Stack, SceneManagement Flow);

    internal static Placed Build(HallLook look, ItemTypes firstRequest, WorkshopMusic.Piece music)
    {
        GameManagerBuilder.Build(GameManagerBuilder.Workshop);
        SunBuilder.Build(new());
        var hall = HallBuilder.Build(look);
        var player = PlayerBuilder.Build(WorkshopPresets.Player, PlayerStart);
        var stack = player.GetComponent<PlayerInventory>()!;
        CameraBuilder.Build(new(), player.Transform);
        var hud = HudBuilder.Build(new());
        DiagnosticsBuilder.Build(new(), hud.Transform, player.Transform);
        OutlineBuilder.Build(new());
        new SceneObject("GameAudio").AddComponent<GameAudio>().piece = music;
        CelebrationBuilder.Build(player.Transform, firstRequest);
        var flow = SceneManagementBuilder.Build(new());
        HudScreensBuilder.Build(new() { FirstRequest = firstRequest }, hud, flow, stack);
        new SceneObject("PlayerInput").AddComponent<PlayerInput>();
        return new Placed(hall, player, stack, flow);
    }
}
