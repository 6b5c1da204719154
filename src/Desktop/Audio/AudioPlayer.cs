using Raylib_cs;
using SoapWorkshop.Engine;
using SoapWorkshop.Engine.Hosting;

namespace SoapWorkshop.Desktop;

/// <summary>
/// Plays the audio sources' requests through the audio device: the engine's mixer makes one mono stream
/// (voice limit, music and effects volumes, limiter) and this feeds it to the device as it asks. Without a
/// device the game runs silent after one info line, and requests are dropped.
/// </summary>
internal sealed unsafe class AudioPlayer : IDisposable
{
    private const int SampleRate = 44100;
    private const int BufferFrames = 2048;
    private readonly List<AudioRequest> requests = [];
    private readonly float[] buffer = new float[BufferFrames];
    private readonly AudioStream stream;

    public AudioPlayer()
    {
        if (MayHaveDevice())
        {
            Raylib.InitAudioDevice();
            Ready = Raylib.IsAudioDeviceReady();
        }
        if (!Ready)
        {
            Log.Info("No audio device: the game runs silent.");
            return;
        }
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        stream = Raylib.LoadAudioStream(SampleRate, 32, 1);
        Raylib.PlayAudioStream(stream);
    }

    public bool Ready { get; }

    public AudioMixer Mixer { get; } = new(SampleRate);

    /// <summary>Takes this frame's requests and tops up the device's buffers; also called while the game is paused.</summary>
    public void Update()
    {
        requests.Clear();
        AudioOutput.Drain(requests);
        if (!Ready) return;
        Mixer.Apply(requests);
        while (Raylib.IsAudioStreamProcessed(stream))
        {
            Mixer.Mix(buffer);
            fixed (float* samples = buffer) Raylib.UpdateAudioStream(stream, samples, BufferFrames);
        }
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
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }
}
