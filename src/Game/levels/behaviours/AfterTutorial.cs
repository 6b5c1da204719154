using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// Shows the level's first purchase once the tutorial is done: its lessons hand the player items one tray at a time,
/// and a walk off to a pad in the middle of them loses the thread (the bot's too).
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
