using Raylib_cs;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Desktop;

/// <summary>Opens the audio device when the machine has one; without one the game runs silent after one info line.</summary>
internal sealed class AudioOutput : IDisposable
{
    public AudioOutput()
    {
        if (MayHaveDevice())
        {
            Raylib.InitAudioDevice();
            Ready = Raylib.IsAudioDeviceReady();
        }
        if (!Ready) Log.Info("No audio device: the game runs silent.");
    }

    public bool Ready { get; }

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
        if (Ready) Raylib.CloseAudioDevice();
    }
}
