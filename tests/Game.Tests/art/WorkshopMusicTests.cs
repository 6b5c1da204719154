namespace SoapWorkshop.Game.Tests.Art;

/// <summary>The workshops' music: over a minute each before it comes round, no stretch of it a copy of its opening, and none of them alike.</summary>
public sealed class WorkshopMusicTests
{
    public static TheoryData<string> Pieces => [.. BuildList.Workshops.Select(w => w.Name)];

    private static WorkshopMusic.Piece Piece(string name) => BuildList.Workshops.Single(w => w.Name == name).Music;

    [Theory]
    [MemberData(nameof(Pieces))]
    public void A_piece_lasts_over_a_minute_without_repeating_its_opening_and_sounds_without_clipping(string name)
    {
        var piece = Piece(name);
        var clip = WorkshopMusic.Clip(piece);
        Assert.Same(clip, WorkshopMusic.Clip(piece));
        Assert.True(clip.Length >= 60, $"{clip.Length} s");
        var samples = clip.Samples;
        var peak = 0f;
        foreach (var x in samples) peak = MathF.Max(peak, MathF.Abs(x));
        Assert.InRange(peak, 0.15f, 0.95f);

        // Eight seconds from every bar's start compared with the opening: a loop inside the piece would match one.
        var window = clip.SampleRate * 8;
        var bar = (int)(clip.SampleRate * 4 * 60f / piece.Bpm);
        for (var start = bar; start + window <= samples.Length; start += bar)
        {
            var difference = 0.0;
            for (var i = 0; i < window; i += 7) difference += MathF.Abs(samples[start + i] - samples[i]);
            Assert.True(difference / (window / 7) > 0.005, $"{name}: the stretch at {start / (float)clip.SampleRate:0.0} s repeats the opening");
        }
    }

    [Fact]
    public void Each_workshop_has_a_piece_of_its_own()
    {
        var workshops = BuildList.Workshops;
        Assert.Equal(workshops.Length, workshops.Select(w => WorkshopMusic.Clip(w.Music).Name).Distinct().Count());
    }
}
