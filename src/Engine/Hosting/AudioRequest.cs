namespace SoapWorkshop.Engine.Hosting;

/// <summary>
/// Something an audio source asks the host to do. <see cref="Volume"/> is the volume at the request; the
/// host reads <see cref="AudioSource.Volume"/> for later changes.
/// </summary>
public readonly record struct AudioRequest(AudioRequestKind Kind, AudioSource Source, AudioClip? Clip, float Volume, bool Loop)
{
    /// <summary>Playback speed and pitch at the request.</summary>
    public float Pitch { get; init; } = 1;
}
