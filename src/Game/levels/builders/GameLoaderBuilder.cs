/*
 * Creates a GameLoader on an object of its own and copies both settings onto it; with a default
 * Data the flag is false and the target is BuildList.Workshop.
 */
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>The loader behaviour, which opens the saved level shortly after start.</summary>
public static class GameLoaderBuilder
{
    public sealed record Data
    {
        public bool AlwaysLoadIndex { get; init; }
        public int TargetLoadIndex { get; init; } = BuildList.Workshop;
    }

    public static GameLoader Build(Data data) => Template.Build(() =>
    {
        var loader = new SceneObject("GameLoader").AddComponent<GameLoader>();
        loader.alwaysLoadIndex = data.AlwaysLoadIndex;
        loader.targetLoadIndex = data.TargetLoadIndex;
        return loader;
    });
}
