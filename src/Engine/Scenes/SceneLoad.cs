namespace SoapWorkshop.Engine;

/// <summary>An asynchronous scene load; done once the new scene has replaced the old ones.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(int buildIndex, int readyFrame)
    {
        BuildIndex = buildIndex;
        ReadyFrame = readyFrame;
    }

    public int BuildIndex { get; }

    internal int ReadyFrame { get; }

    public bool IsDone { get; internal set; }
}
