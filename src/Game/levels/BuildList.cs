using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>The scenes by build index: 0 the loader, then the levels.</summary>
public static class BuildList
{
    public const int Loader = 0;
    public const int Workshop = 1;

    public static SceneBuilder[] Scenes() =>
    [
        new(LoaderScene.Name, LoaderScene.Build),
        // An empty floor until the player-control work builds the workshop.
        new("Workshop", static _ => { }),
    ];
}
