/*
 * Tests audio clips and sources without a sound device. A source records its requests in the
 * static AudioOutput, which a host drains later, and stops counting as playing once enough frames
 * have passed. The tests therefore check Pending for what was asked and IsPlaying for the source's
 * own state.
 */
using SoapWorkshop.Engine;

namespace SoapWorkshop.Engine.Tests.Audio;

public class AudioSourceTests : EngineTest
{
    // Half a second of a 440 Hz tone at 8 kHz.
    private static readonly AudioClip Tick = new("Tick", Enumerable.Range(0, 4000).Select(i => MathF.Sin(i * 2 * MathF.PI * 440 / 8000)).ToArray(), 8000);

    private readonly AudioSource source;

    public AudioSourceTests()
    {
        source = new SceneObject("Button").AddComponent<AudioSource>();
        // AudioOutput is static, so requests left by earlier tests are thrown away before Pending
        // is compared.
        AudioOutput.Drain([]);
    }

    [Fact]
    public void A_clip_knows_its_length_from_its_samples()
    {
        Assert.Equal(0.5f, Tick.Length);
        // 8000 samples over 2 channels make 4000 frames; 3 samples cannot be split evenly over 2,
        // so that clip is refused.
        var stereo = new AudioClip("Stereo", new float[8000], 8000, channels: 2);
        Assert.Equal(4000, stereo.FrameCount);
        Assert.Throws<ArgumentException>(() => new AudioClip("Odd", new float[3], 8000, channels: 2));
    }

    [Fact]
    public void Play_stop_and_one_shots_are_recorded_for_the_host_in_order()
    {
        source.Clip = Tick;
        source.Loop = true;
        source.Volume = 0.5f;

        source.Play();
        // The recorded volume is the source's times the call's, 0.5 * 0.5 = 0.25, and a one-shot
        // is recorded as not looping though the source loops.
        source.PlayOneShot(Tick, 0.5f);
        source.Stop();
        source.Stop(); // not playing: nothing more to ask

        Assert.Equal(
            [
                new AudioRequest(AudioRequestKind.Play, source, Tick, 0.5f, true),
                new AudioRequest(AudioRequestKind.OneShot, source, Tick, 0.25f, false),
                new AudioRequest(AudioRequestKind.Stop, source, Tick, 0.5f, true),
            ],
            AudioOutput.Pending);
        var drained = new List<AudioRequest>();
        AudioOutput.Drain(drained);
        Assert.Equal(3, drained.Count);
        Assert.Empty(AudioOutput.Pending);
    }

    [Theory]
    [InlineData(false, 31, false)]
    [InlineData(true, 90, true)]
    public void A_source_plays_its_clip_s_length_in_real_time_unless_it_loops(bool loop, int frames, bool playing)
    {
        source.Clip = Tick;
        source.Loop = loop;
        Time.Scale = 0; // sound is not slowed by the time scale

        source.Play();
        // The clip lasts 0.5 s, or 30 frames of 1/60 s: still playing at 29, ended by 31, while a
        // looping source is still playing at 90.
        Frames(29);
        Assert.True(source.IsPlaying);
        Frames(frames - 29);

        Assert.Equal(playing, source.IsPlaying);
    }

    [Fact]
    public void Disabling_a_playing_source_stops_it_and_a_disabled_one_does_not_play()
    {
        source.Clip = Tick;
        source.Loop = true;
        source.Play();

        source.SceneObject.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.Equal(AudioRequestKind.Stop, AudioOutput.Pending[^1].Kind);

        source.Play();
        Assert.False(source.IsPlaying);
        Assert.Contains(Log.Recent, e => e.Text == "Audio source on \"Button\" cannot play while it is disabled.");
    }
}
