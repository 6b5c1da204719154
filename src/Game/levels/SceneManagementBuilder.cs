using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>The level switches the screens' buttons bind to, set as the plan has them.</summary>
public static class SceneManagementBuilder
{
    public sealed record Data
    {
        public bool ReturnToMainMenuAfterLevelFinished { get; init; } = true;
        public int CycleFromSceneIndex { get; init; } = 1;
    }

    public static SceneManagement Build(Data data) => Template.Build(() =>
    {
        var scenes = new SceneObject("SceneManagement").AddComponent<SceneManagement>();
        scenes.returnToMainMenuAfterLevelFinished = data.ReturnToMainMenuAfterLevelFinished;
        scenes.cycleFromSceneIndex = data.CycleFromSceneIndex;
        return scenes;
    });
}
