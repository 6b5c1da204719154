using System.Diagnostics;

namespace SoapWorkshop.Engine.Bench;

/// <summary>
/// The audio mixer under a sale's load: a looping music voice and twenty bills' ticks a second at rising pitch,
/// mixed in the host's buffers of 2,048 samples. Reports the cost of a buffer against its playing time, and the
/// bytes a buffer allocates (the target is none).
/// </summary>
internal static class AudioBench
{
    private const int Rate = 44100;
    private const int Buffer = 2048;
    private const int Buffers = 2000;

    public static void Run()
    {
        EngineLoop.Reset(new SimulatedClock(1.0 / 60.0));
        var tick = new AudioClip("Tick", Tone(0.06f, 1800), 22050);
        var loop = new AudioClip("Loop", Tone(8.5f, 220), 22050);
        var mixer = new AudioMixer(Rate);
        var source = new SceneObject("Sounds").AddComponent<AudioSource>();
        var music = new SceneObject("Music").AddComponent<AudioSource>();
        music.Clip = loop;
        music.Loop = true;
        music.Play();
        var requests = new List<AudioRequest>(64);
        var output = new float[Buffer];
        var best = double.MaxValue;
        long bytes = 0;
        for (var round = 0; round < 5; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            for (var b = 0; b < Buffers; b++)
            {
                // About one bill per buffer (a buffer lasts 46 ms), climbing an octave over twelve.
                source.PlayOneShot(tick, 1, 1 + b % 12 / 12f);
                requests.Clear();
                AudioOutput.Drain(requests);
                mixer.Apply(requests);
                mixer.Mix(output);
            }
            var elapsed = Stopwatch.GetElapsedTime(start);
            bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            best = Math.Min(best, elapsed.TotalMicroseconds / Buffers);
        }
        var playing = Buffer * 1e6 / Rate;
        Console.WriteLine($"audio mix: {best:0.0} us per buffer of {playing:0} us playing ({best / playing:P2} of real time), {(double)bytes / Buffers:0} bytes per buffer, {mixer.VoiceCount} voices");
    }

    private static float[] Tone(float seconds, float hertz)
    {
        var samples = new float[(int)(seconds * 22050)];
        for (var i = 0; i < samples.Length; i++) samples[i] = 0.5f * MathF.Sin(MathF.Tau * hertz * i / 22050);
        return samples;
    }
}
