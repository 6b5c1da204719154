namespace SoapWorkshop.Engine.Hosting;

/// <summary>Both analytics services in one, keeping every call as a line ("A start 1", "B completed") in order.</summary>
public sealed class RecordingAnalytics : IProgressionAnalytics, ILevelAnalytics
{
    private readonly List<string> calls = [];

    public IReadOnlyList<string> Calls => calls;

    public void Initialize() => calls.Add("A initialize");

    public void ProgressionEvent(ProgressionStatus status, string progression) =>
        calls.Add(status == ProgressionStatus.Start ? $"A start {progression}" : $"A complete {progression}");

    public void LevelStarted(string levelName) => calls.Add($"B started {levelName}");

    public void LevelCompleted() => calls.Add("B completed");

    public void Clear() => calls.Clear();
}
