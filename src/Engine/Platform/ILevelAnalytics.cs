namespace SoapWorkshop.Engine;

/// <summary>The second analytics service: levels started (by name) and completed.</summary>
public interface ILevelAnalytics
{
    void LevelStarted(string levelName);

    void LevelCompleted();
}
