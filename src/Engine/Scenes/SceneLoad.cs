namespace SoapWorkshop.Engine;

/// <summary>An asynchronous scene load; done once the new scene has replaced the old ones.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(int buildIndex) => BuildIndex = buildIndex;

    public int BuildIndex { get; }

    /// <summary>Ends of frame seen since the request; the scene is swapped at the second.</summary>
    internal int FrameEnds { get; set; }

    public bool IsDone { get; internal set; }
}
