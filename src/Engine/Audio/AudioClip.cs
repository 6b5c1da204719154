/*
 * Holds interleaved samples whose layout is checked once, at construction, so the frame count and
 * length derived from them divide exactly into frames and never by zero.
 */
namespace SoapWorkshop.Engine;

/// <summary>A sound made in code: float samples in -1..1, channels interleaved, at a sample rate.</summary>
public sealed class AudioClip
{
    private readonly float[] samples;

    public AudioClip(string name, float[] samples, int sampleRate, int channels = 1)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), "The sample rate must be above zero.");
        // Seven samples in 2 channels are refused, six make 3 frames, and none is accepted;
        // testing channels first keeps the remainder from dividing by zero.
        if (channels <= 0 || samples.Length % channels != 0)
            throw new ArgumentException("The samples must hold a whole number of frames of the channel count.", nameof(channels));
        Name = name;
        // Keeps the caller's array without copying, so later writes to it change this clip.
        this.samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }

    public ReadOnlySpan<float> Samples => samples;

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>Samples per channel.</summary>
    public int FrameCount => samples.Length / Channels;

    /// <summary>Seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    public override string ToString() => Name;
}
