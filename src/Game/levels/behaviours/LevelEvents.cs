using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>Scene events of a level for the level data to bind: fired once, before the level's first frame.</summary>
public sealed class LevelEvents : Behaviour
{
    public GameEvent OnLevelOpened { get; } = new();

    protected override void BeforeFirstFrame() => OnLevelOpened.Invoke();
}
