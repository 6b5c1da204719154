using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// Shows the level's first purchase once the tutorial is done: its lessons hand the player items one tray at a time,
/// and a pad in the middle of them draws the player off the arrow's way.
/// </summary>
public sealed class AfterTutorial : Behaviour
{
    /// <summary>Level data.</summary>
    internal SceneObject show = null!;

    protected override void EveryFrame()
    {
        if (!SaveSystem.Instance.Data.isTutorialCompleted) return;
        show.SetActive(true);
        SceneObject.SetActive(false);
    }
}
