/*
 * Creates the level-switching component on its own scene object and copies the two level settings
 * into it.
 */
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>The level's switches between levels, for its buttons and its win.</summary>
public static class SceneManagementBuilder
{
    public sealed record Data
    {
        public bool ReturnToMainMenuAfterLevelFinished { get; init; } = true;
        /// <summary>
        /// Defaults to the workshop's entry in the build list, so the index follows that constant
        /// if it changes.
        /// </summary>
        public int CycleFromSceneIndex { get; init; } = BuildList.Workshop;
    }

    public static SceneManagement Build(Data data) => Template.Build(() =>
    {
        var flow = new SceneObject("SceneManagement").AddComponent<SceneManagement>();
        flow.returnToMainMenuAfterLevelFinished = data.ReturnToMainMenuAfterLevelFinished;
        flow.cycleFromSceneIndex = data.CycleFromSceneIndex;
        return flow;
    });
}
