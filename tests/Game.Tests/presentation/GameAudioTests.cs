/*
 * Raises game events with GameAudio in the scene and checks both the audio requests it makes and
 * the samples the mixer renders from them. MixedFrame runs a frame, drains the pending requests
 * into heard and the mixer, and appends the new sound to mixed. Tests therefore advance with
 * MixedFrame, as a plain Frame would add to neither list. The constructor mixes one frame before a
 * test begins, so start-up requests are recorded too.
 */
using System.Text;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.Presentation;

public class GameAudioTests : GameTest
{
    private const int Rate = 44100;
    private readonly AudioMixer mixer = new(Rate);
    private readonly List<float> mixed = [];
    private readonly List<AudioRequest> heard = [];

    public GameAudioTests()
    {
        Add<GameAudio>("GameAudio");
        MixedFrame();
    }

    // One frame of the game and its sixtieth of a second of sound, as the desktop host mixes it.
    private void MixedFrame()
    {
        Frame();
        var requests = new List<AudioRequest>();
        AudioOutput.Drain(requests);
        heard.AddRange(requests);
        mixer.Apply(requests);
        // 44100 / 60 = 735 samples, which keeps the sound in step with the game at sixty frames a
        // second.
        var chunk = new float[Rate / 60];
        mixer.Mix(chunk);
        mixed.AddRange(chunk);
    }

    private List<float> CoinPitches() => [.. heard.Where(r => r.Clip == Sounds.Coin).Select(r => r.Pitch)];

    [Fact]
    public void A_sale_with_its_cheer_and_twenty_bills_mixes_loud_but_unclipped_and_the_bills_climb_in_pitch()
    {
        SellingPoint.OnItemSold.Invoke();
        GameAudio.Play(Sounds.Cheer);
        for (var i = 0; i < 20; i++)
        {
            Collectable.OnCollectablePickUp.Invoke();
            MixedFrame();
        }
        // Half a second more without events lets the sounds ring on into the peak and loudness
        // figures.
        for (var i = 0; i < 30; i++) MixedFrame();

        var pitches = CoinPitches();
        Assert.Equal(20, pitches.Count);
        Assert.Equal(1, pitches[0]);
        // Each bill climbs a semitone, so the thirteenth reaches 2^(12/12) = 2. That gives twelve
        // rising steps, after which the pitch has to hold.
        Assert.True(pitches.Zip(pitches.Skip(1)).Take(12).All(p => p.Second > p.First), "each bill of a sweep sounds higher");
        Assert.Equal(2, pitches[^1], 3); // an octave up at most

        var peak = mixed.Max(MathF.Abs);
        var rms = MathF.Sqrt(mixed.Average(s => s * s));
        WriteWave(Path.Combine(Path.GetTempPath(), "soap-sale.wav"), mixed);
        // The upper bound lies below 1, the level at which WriteWave starts to clamp.
        Assert.InRange(peak, 0.2f, 0.98f);
        Assert.True(rms > 0.02f, $"the sale is audible (rms {rms})");
    }

    [Fact]
    public void A_pause_between_bills_starts_the_climb_again_and_music_plays_in_its_own_quieter_group()
    {
        Collectable.OnCollectablePickUp.Invoke();
        MixedFrame();
        Collectable.OnCollectablePickUp.Invoke();
        // Forty frames are about 0.67 seconds, while the two bills before them came one frame
        // apart.
        for (var i = 0; i < 40; i++) MixedFrame(); // longer than the sweep's pause
        Collectable.OnCollectablePickUp.Invoke();
        MixedFrame();

        Assert.Equal([1, MathF.Pow(2, 1 / 12f), 1], CoinPitches());
        // Single also fails on a second Play request, so the music must have been started just
        // once.
        var music = heard.Single(r => r.Kind == AudioRequestKind.Play);
        Assert.Equal(WorkshopMusic.Clip(WorkshopMusic.Soap), music.Clip);
        Assert.Equal(AudioGroup.Music, music.Source.Group);
        Assert.True(music.Loop);
        Assert.True(music.Volume < 1);
    }

    // 16-bit mono PCM, so the mix can be opened and looked at.
    private static void WriteWave(string path, List<float> samples)
    {
        using var w = new BinaryWriter(File.Create(path));
        w.Write(Encoding.ASCII.GetBytes("RIFF"));
        // The RIFF size counts the bytes after this field: 36 of header plus two for each sample.
        w.Write(36 + samples.Count * 2);
        w.Write(Encoding.ASCII.GetBytes("WAVEfmt "));
        w.Write(16);
        // The short casts matter, because BinaryWriter writes as many bytes as the type has and
        // these header fields are two bytes wide.
        w.Write((short)1);
        w.Write((short)1);
        w.Write(Rate);
        w.Write(Rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write(Encoding.ASCII.GetBytes("data"));
        w.Write(samples.Count * 2);
        // Clamping comes before scaling, since a value past the range of short would not survive
        // the cast.
        foreach (var s in samples) w.Write((short)Math.Round(Math.Clamp(s, -1, 1) * short.MaxValue));
    }
}
