namespace SoapWorkshop.Engine.Hosting;

/// <summary>Keeps every request, so tests can read what was asked for.</summary>
public sealed class RecordingHaptics : IHaptics
{
    private readonly List<HapticRequest> requests = [];

    public IReadOnlyList<HapticRequest> Requests => requests;

    public void LightImpact(HapticRequest request) => requests.Add(request);
}
