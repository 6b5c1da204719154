namespace SoapWorkshop.Engine.Hosting;

/// <summary>
/// The audio sources' requests, in the order made, for the host to play; it drains them each frame. Without a
/// host (headless) nothing drains them and only the newest are kept.
/// </summary>
public static class AudioOutput
{
    private const int Kept = 256;
    private static readonly List<AudioRequest> pending = [];

    static AudioOutput() => ClassWideState.Register(pending.Clear);

    public static IReadOnlyList<AudioRequest> Pending => pending;

    /// <summary>Moves the pending requests into <paramref name="into"/>, oldest first.</summary>
    public static void Drain(List<AudioRequest> into)
    {
        into.AddRange(pending);
        pending.Clear();
    }

    internal static void Add(AudioRequest request)
    {
        if (pending.Count == Kept) pending.RemoveAt(0);
        pending.Add(request);
    }
}
