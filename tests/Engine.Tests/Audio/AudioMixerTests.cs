using SoapWorkshop.Engine;

namespace SoapWorkshop.Engine.Tests.Audio;

public class AudioMixerTests : EngineTest
{
    private const int Rate = 8000;

    // A full-scale square wave: the loudest a clip can be, 0.1 s long.
    private static readonly AudioClip Loud = new("Loud", Enumerable.Range(0, 800).Select(i => i / 4 % 2 == 0 ? 1f : -1f).ToArray(), Rate);
    private static readonly AudioClip Ramp = new("Ramp", Enumerable.Range(0, 100).Select(i => i / 100f).ToArray(), Rate);

    private readonly AudioMixer mixer = new(Rate);
    private readonly AudioSource source = new SceneObject("Bills").AddComponent<AudioSource>();

    private float[] MixFrame(int frames = 800)
    {
        var requests = new List<AudioRequest>();
        AudioOutput.Drain(requests);
        mixer.Apply(requests);
        var output = new float[frames];
        mixer.Mix(output);
        return output;
    }

    [Fact]
    public void Twenty_bills_landing_in_one_frame_and_over_several_stay_within_the_voice_limit_and_never_clip()
    {
        for (var i = 0; i < 20; i++) source.PlayOneShot(Loud, 1, 1 + i * 0.05f);
        var burst = MixFrame(100);
        Assert.Equal(AudioMixer.VoicesPerClip, mixer.VoicesOf(Loud));
        Assert.All(burst, s => Assert.InRange(s, -0.98f, 0.98f));
        Assert.True(burst.Max(MathF.Abs) > 0.7f, "four loud voices still sound loud");

        // The same pitch twenty times in one frame is one voice, not a twenty-fold copy of itself.
        var single = new AudioMixer(Rate);
        var repeated = Enumerable.Repeat(new AudioRequest(AudioRequestKind.OneShot, source, Loud, 0.5f, false), 20).ToList();
        single.Apply(repeated);
        Assert.Equal(1, single.VoiceCount);

        // One a frame: the oldest gives way, the count stays at the limit.
        for (var i = 0; i < 10; i++)
        {
            source.PlayOneShot(Loud);
            Assert.All(MixFrame(10), s => Assert.InRange(s, -0.98f, 0.98f));
        }
        Assert.Equal(AudioMixer.VoicesPerClip, mixer.VoicesOf(Loud));
    }

    [Fact]
    public void Group_volumes_scale_their_sources_and_a_source_s_own_voice_follows_its_volume()
    {
        var music = new SceneObject("Music").AddComponent<AudioSource>();
        music.Group = AudioGroup.Music;
        music.Clip = Ramp;
        music.Loop = true;
        music.Volume = 0.5f;
        music.Play();
        mixer.MusicVolume = 0.5f;
        var quiet = MixFrame(50);
        Assert.Equal(0.25f * 0.6f * 0.49f, quiet[49], 3); // source × group × master gain × the ramp's 50th sample

        music.Volume = 1;
        mixer.EffectsVolume = 0; // music does not answer to the effects volume
        Assert.Equal(0.5f * 0.6f * 0.5f, MixFrame(50)[0], 3); // it goes on at the ramp's 51st sample

        // Stopped, it fades out rather than breaking off, then is gone.
        music.Stop();
        MixFrame((int)(Rate * AudioMixer.MusicFadeSeconds));
        Assert.All(MixFrame(10), s => Assert.Equal(0, s));
        Assert.Equal(0, mixer.VoiceCount);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(0.5f, 0.25f)]
    public void Each_group_s_volume_sets_only_its_own_voices(float musicVolume, float effectsVolume)
    {
        var music = new SceneObject("Music").AddComponent<AudioSource>();
        music.Group = AudioGroup.Music;
        mixer.MusicVolume = musicVolume;
        mixer.EffectsVolume = effectsVolume;

        music.PlayOneShot(Ramp);
        var fromMusic = MixFrame(100)[49];
        source.PlayOneShot(Ramp);
        var fromEffects = MixFrame(100)[49];

        Assert.Equal(musicVolume * 0.6f * 0.49f, fromMusic, 3); // group × master gain × the ramp's 50th sample
        Assert.Equal(effectsVolume * 0.6f * 0.49f, fromEffects, 3);
    }

    [Fact]
    public void Playing_a_source_again_restarts_its_clip_on_its_one_voice()
    {
        source.Clip = Ramp;
        source.Play();
        MixFrame(50);
        source.Play();
        var again = MixFrame(10);
        Assert.Equal(1, mixer.VoicesOf(Ramp));
        Assert.Equal(0.6f * 0.09f, again[9], 3); // from the start: the ramp's 10th sample, alone
    }

    [Fact]
    public void At_a_level_change_the_old_music_fades_out_as_the_new_fades_in_and_effects_never_fade()
    {
        var steady = new AudioClip("Steady", Enumerable.Repeat(1f, Rate).ToArray(), Rate);
        var half = new AudioClip("Half", Enumerable.Repeat(0.5f, Rate).ToArray(), Rate);
        AudioSource Music(string name, AudioClip clip)
        {
            var m = new SceneObject(name).AddComponent<AudioSource>();
            m.Group = AudioGroup.Music;
            m.Clip = clip;
            m.Loop = true;
            m.Play();
            return m;
        }
        var old = Music("OldMusic", steady);
        Assert.Equal(0.6f, MixFrame(10)[9], 3); // the first music starts at once

        old.SceneObject.Destroy();
        EngineLoop.RunFrame();
        Music("NewMusic", half);
        var fade = (int)(Rate * AudioMixer.MusicFadeSeconds);
        var crossing = MixFrame(fade + 10);
        Assert.Equal(0.6f, crossing[0], 2);
        Assert.Equal(0.6f * (0.5f + 0.25f), crossing[fade / 2], 2);
        Assert.Equal(0.6f * 0.5f, crossing[fade + 5], 3);
        Assert.Equal(1, mixer.VoiceCount);
        for (var i = 1; i < crossing.Length; i++) Assert.True(crossing[i] <= crossing[i - 1] + 1e-6f, $"rises at {i}");

        // An effect's one-shot during the music plays at full level from its first sample.
        source.PlayOneShot(Loud, 0.2f);
        Assert.Equal(0.6f * (0.5f + 0.2f), MixFrame(1)[0], 3);
    }

    [Fact]
    public void A_one_shot_at_double_pitch_ends_in_half_the_time_and_a_loop_wraps()
    {
        source.PlayOneShot(Ramp, 1, 2);
        var fast = MixFrame(60);
        Assert.NotEqual(0, fast[49]);
        Assert.Equal(0, fast[50]);
        Assert.Equal(0, mixer.VoiceCount);

        source.Clip = Ramp;
        source.Loop = true;
        source.Play();
        var looped = MixFrame(150);
        Assert.Equal(looped[10], looped[110], 4);
    }
}
