using Raylib_cs;
using SoapWorkshop.Engine;
using SoapWorkshop.Engine.Hosting;

namespace SoapWorkshop.Desktop;

/// <summary>
/// Plays the audio sources' requests through the audio device: each clip is loaded once, each source plays
/// on an alias of it (so sources sharing a clip do not cut each other off), one-shots on a few spare aliases.
/// Looping sounds restart when they end; volumes follow the sources. Without a device the game runs silent
/// after one info line, and requests are dropped.
/// </summary>
internal sealed unsafe class AudioPlayer : IDisposable
{
    private const int OneShotVoices = 4;
    private readonly List<AudioRequest> requests = [];
    private readonly Dictionary<AudioClip, Sound> sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, Sound[]> oneShots = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, int> nextOneShot = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioSource, Voice> voices = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioSource> ended = [];

    public AudioPlayer()
    {
        if (MayHaveDevice())
        {
            Raylib.InitAudioDevice();
            Ready = Raylib.IsAudioDeviceReady();
        }
        if (!Ready) Log.Info("No audio device: the game runs silent.");
    }

    public bool Ready { get; }

    /// <summary>Carries out this frame's requests and keeps loops and volumes in step with their sources.</summary>
    public void Update()
    {
        requests.Clear();
        AudioOutput.Drain(requests);
        if (!Ready) return;
        foreach (var r in requests)
        {
            switch (r.Kind)
            {
                case AudioRequestKind.Play when r.Clip is not null:
                    Stop(r.Source);
                    var alias = Raylib.LoadSoundAlias(Load(r.Clip));
                    Raylib.SetSoundVolume(alias, r.Volume);
                    Raylib.PlaySound(alias);
                    voices[r.Source] = new Voice(alias, r.Loop);
                    break;
                case AudioRequestKind.Stop:
                    Stop(r.Source);
                    break;
                case AudioRequestKind.OneShot when r.Clip is not null:
                    PlayOneShot(r.Clip, r.Volume);
                    break;
            }
        }
        foreach (var (source, voice) in voices)
        {
            if (source.IsDestroyed || !source.IsPlaying) ended.Add(source);
            else if (!Raylib.IsSoundPlaying(voice.Sound))
            {
                if (voice.Loop) Raylib.PlaySound(voice.Sound);
                else ended.Add(source);
            }
            else Raylib.SetSoundVolume(voice.Sound, source.Volume);
        }
        foreach (var source in ended) Stop(source);
        ended.Clear();
    }

    private void Stop(AudioSource source)
    {
        if (!voices.Remove(source, out var voice)) return;
        Raylib.StopSound(voice.Sound);
        Raylib.UnloadSoundAlias(voice.Sound);
    }

    private void PlayOneShot(AudioClip clip, float volume)
    {
        if (!oneShots.TryGetValue(clip, out var aliases))
        {
            var sound = Load(clip);
            aliases = new Sound[OneShotVoices];
            for (var i = 0; i < aliases.Length; i++) aliases[i] = Raylib.LoadSoundAlias(sound);
            oneShots[clip] = aliases;
        }
        var next = nextOneShot.GetValueOrDefault(clip);
        nextOneShot[clip] = (next + 1) % aliases.Length;
        Raylib.SetSoundVolume(aliases[next], volume);
        Raylib.PlaySound(aliases[next]);
    }

    private Sound Load(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var sound)) return sound;
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave { SampleCount = (uint)clip.FrameCount, SampleRate = (uint)clip.SampleRate, SampleSize = 32, Channels = (uint)clip.Channels, Data = samples };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        sounds[clip] = sound;
        return sound;
    }

    // Probing a machine without sound hardware floods the console with driver errors; look for a device first.
    private static bool MayHaveDevice()
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (Directory.Exists("/dev/snd") && Directory.EnumerateFiles("/dev/snd", "pcm*").Any()) return true;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return runtime is not null && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0")));
    }

    public void Dispose()
    {
        if (!Ready) return;
        foreach (var voice in voices.Values) Raylib.UnloadSoundAlias(voice.Sound);
        foreach (var aliases in oneShots.Values)
            foreach (var alias in aliases) Raylib.UnloadSoundAlias(alias);
        foreach (var sound in sounds.Values) Raylib.UnloadSound(sound);
        Raylib.CloseAudioDevice();
    }

    private readonly record struct Voice(Sound Sound, bool Loop);
}
