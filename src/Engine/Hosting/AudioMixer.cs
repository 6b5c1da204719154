using System.Runtime.InteropServices;

namespace SoapWorkshop.Engine.Hosting;

/// <summary>
/// Mixes the audio sources' requests into one mono stream. A clip plays on at most <see cref="VoicesPerClip"/>
/// voices (a new one takes the place of its oldest), one clip started several times in one batch at one pitch is
/// one voice, and the sum passes a soft limiter, so twenty bills landing at once cannot clip. Music never
/// stops short: a music voice whose source stops or goes away fades out over <see cref="MusicFadeSeconds"/>,
/// and one that starts while another still sounds fades in over the same time, so a level change crosses
/// from one workshop's music to the next.
/// </summary>
public sealed class AudioMixer(int sampleRate = 44100)
{
    public const int VoicesPerClip = 4;
    public const float MusicFadeSeconds = 1.5f;

    // Leaves room for a few loud voices before the limiter has to bend anything.
    private const float MasterGain = 0.6f;
    private const float Knee = 0.7f;
    private const float Ceiling = 0.98f;

    private readonly List<Voice> voices = [];
    private float musicVolume = 1;
    private float effectsVolume = 1;
    private int batch;

    public int SampleRate { get; } = sampleRate > 0 ? sampleRate : throw new ArgumentOutOfRangeException(nameof(sampleRate));

    /// <summary>0..1, for sources of <see cref="AudioGroup.Music"/>.</summary>
    public float MusicVolume
    {
        get => musicVolume;
        set => musicVolume = Math.Clamp(value, 0, 1);
    }

    /// <summary>0..1, for sources of <see cref="AudioGroup.Effects"/>.</summary>
    public float EffectsVolume
    {
        get => effectsVolume;
        set => effectsVolume = Math.Clamp(value, 0, 1);
    }

    public int VoiceCount => voices.Count;

    public int VoicesOf(AudioClip clip)
    {
        var count = 0;
        foreach (var v in voices)
            if (v.Clip == clip) count++;
        return count;
    }

    /// <summary>Carries out one frame's requests, oldest first.</summary>
    public void Apply(IReadOnlyList<AudioRequest> requests)
    {
        batch++;
        // By index: a foreach over the interface would box its enumerator every frame.
        for (var i = 0; i < requests.Count; i++)
        {
            var r = requests[i];
            switch (r.Kind)
            {
                case AudioRequestKind.Play when r.Clip is not null:
                    StopSource(r.Source);
                    Start(r, owned: true);
                    break;
                case AudioRequestKind.Stop:
                    StopSource(r.Source, fadeMusic: true);
                    break;
                case AudioRequestKind.OneShot when r.Clip is not null:
                    Start(r, owned: false);
                    break;
            }
        }
    }

    /// <summary>Fills <paramref name="output"/> with the next samples of every voice, in -1..1.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        var span = CollectionsMarshal.AsSpan(voices);
        for (var i = 0; i < span.Length; i++) MixVoice(ref span[i], output);
        voices.RemoveAll(static v => v.Done);
        for (var i = 0; i < output.Length; i++) output[i] = Limit(output[i] * MasterGain);
    }

    private void Start(in AudioRequest r, bool owned)
    {
        var clip = r.Clip!;
        var span = CollectionsMarshal.AsSpan(voices);
        for (var i = 0; i < span.Length; i++)
        {
            ref var v = ref span[i];
            if (owned || v.Owned || v.Batch != batch || v.Clip != clip || v.Pitch != r.Pitch) continue;
            v.Volume = Math.Max(v.Volume, r.Volume);
            return;
        }
        if (VoicesOf(clip) >= VoicesPerClip) RemoveOldest(clip);
        var music = r.Source.Group == AudioGroup.Music;
        voices.Add(new Voice
        {
            Clip = clip,
            Source = r.Source,
            Owned = owned,
            Loop = owned && r.Loop,
            Volume = r.Volume,
            Pitch = r.Pitch,
            Music = music,
            Batch = batch,
            Fade = music && owned && AnyMusic() ? 0 : 1,
        });
    }

    // Voices are kept in the order they started.
    private void RemoveOldest(AudioClip clip)
    {
        for (var i = 0; i < voices.Count; i++)
        {
            if (voices[i].Clip != clip) continue;
            voices.RemoveAt(i);
            return;
        }
    }

    private bool AnyMusic()
    {
        foreach (var v in voices)
            if (v.Music && v.Owned) return true;
        return false;
    }

    private void StopSource(AudioSource source, bool fadeMusic = false)
    {
        var span = CollectionsMarshal.AsSpan(voices);
        for (var i = span.Length - 1; i >= 0; i--)
        {
            if (!span[i].Owned || span[i].Source != source) continue;
            if (fadeMusic && span[i].Music) span[i].Leaving = true;
            else voices.RemoveAt(i);
        }
    }

    private void MixVoice(ref Voice v, Span<float> output)
    {
        if (v.Owned && !v.Leaving && (v.Source.IsDestroyed || !v.Source.IsPlaying))
        {
            if (!v.Music)
            {
                v.Done = true;
                return;
            }
            v.Leaving = true;
        }
        var fadeStep = 1f / (MusicFadeSeconds * SampleRate);
        // A source's own voice follows its volume as it changes; a one-shot keeps the volume it was asked at.
        var gain = (v.Owned ? v.Source.Volume : v.Volume) * (v.Music ? musicVolume : effectsVolume);
        var samples = v.Clip.Samples;
        var channels = v.Clip.Channels;
        var frames = v.Clip.FrameCount;
        var step = (double)v.Clip.SampleRate / SampleRate * v.Pitch;
        for (var i = 0; i < output.Length; i++)
        {
            var at = (int)v.Position;
            var next = at + 1 < frames ? at + 1 : v.Loop ? 0 : at;
            var frac = (float)(v.Position - at);
            if (v.Leaving)
            {
                v.Fade -= fadeStep;
                if (v.Fade <= 0)
                {
                    v.Done = true;
                    return;
                }
            }
            else if (v.Fade < 1) v.Fade = MathF.Min(1, v.Fade + fadeStep);
            output[i] += gain * v.Fade * (Frame(samples, at, channels) * (1 - frac) + Frame(samples, next, channels) * frac);
            v.Position += step;
            if (v.Position < frames) continue;
            if (!v.Loop)
            {
                v.Done = true;
                return;
            }
            v.Position -= frames;
        }
    }

    private static float Frame(ReadOnlySpan<float> samples, int frame, int channels)
    {
        if (channels == 1) return samples[frame];
        var sum = 0f;
        for (var c = 0; c < channels; c++) sum += samples[frame * channels + c];
        return sum / channels;
    }

    // Straight below the knee; above it the level bends towards the ceiling and never passes it.
    private static float Limit(float x)
    {
        var a = MathF.Abs(x);
        if (a <= Knee) return x;
        var bent = Knee + (Ceiling - Knee) * MathF.Tanh((a - Knee) / (Ceiling - Knee));
        return MathF.CopySign(bent, x);
    }

    private struct Voice
    {
        public AudioClip Clip;
        public AudioSource Source;
        public bool Owned;
        public bool Loop;
        public float Volume;
        public float Pitch;
        public bool Music;
        public int Batch;
        public double Position;
        public bool Done;
        // 0..1: a music voice's fade in or, once leaving, out.
        public float Fade;
        public bool Leaving;
    }
}
