using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>The scene events of a level, for the level's links to bind.</summary>
public static class LevelEventsBuilder
{
    public static LevelEvents Build() => Template.Build(static () => new SceneObject("LevelEvents").AddComponent<LevelEvents>());
}
