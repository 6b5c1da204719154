using SoapWorkshop.Engine;
using static SoapWorkshop.Game.SoundSynth;

namespace SoapWorkshop.Game;

/// <summary>
/// Each workshop's music, made in code at its first use and kept for the run: 32 bars in four sections of eight
/// (a tune, a second tune, the first again over other chords and a lighter bass, a quiet close), so a loop lasts
/// over a minute before it comes round. The tunes are drawn from a seeded walk over a pentatonic scale, every
/// note over the chord of its bar, and every note dies out before the loop's end.
/// </summary>
public static class WorkshopMusic
{
    private const int Bars = 32, BeatsPerBar = 4;

    /// <summary>A workshop's piece: tempo, key (semitones from A4), the eight chords of a section as scale degrees, the lead's wave and the tune's seed.</summary>
    internal sealed record Piece(string Name, int Bpm, int Key, int[] Chords, int[] OtherChords, Wave Lead, uint Seed)
    {
        public float Seconds => Bars * BeatsPerBar * 60f / Bpm;
    }

    internal static readonly Piece Soap = new("SoapMusic", 104, -9, [0, 5, 3, 4, 0, 5, 1, 4], [3, 4, 0, 5, 3, 1, 4, 4], Wave.Triangle, 11);
    internal static readonly Piece Perfume = new("PerfumeMusic", 92, -4, [0, 3, 5, 4, 0, 3, 1, 4], [5, 3, 0, 4, 5, 1, 3, 4], Wave.Sine, 23);
    internal static readonly Piece Candle = new("CandleMusic", 84, -7, [0, 4, 5, 3, 0, 4, 3, 4], [5, 4, 3, 0, 5, 3, 1, 4], Wave.Triangle, 37);
    internal static readonly Piece BathBomb = new("BathBombMusic", 98, -2, [0, 3, 4, 5, 0, 1, 3, 4], [3, 0, 5, 4, 1, 3, 5, 4], Wave.Sine, 53);

    private static readonly int[] major = [0, 2, 4, 5, 7, 9, 11];
    private static readonly int[] pentatonic = [0, 2, 4, 7, 9];
    private static readonly Dictionary<Piece, Lazy<AudioClip>> made = new()
    {
        [Soap] = new(() => Make(Soap)),
        [Perfume] = new(() => Make(Perfume)),
        [Candle] = new(() => Make(Candle)),
        [BathBomb] = new(() => Make(BathBomb)),
    };

    /// <summary>The piece's clip; made once per run, on the first call.</summary>
    internal static AudioClip Clip(Piece piece) => made.TryGetValue(piece, out var clip) ? clip.Value : Make(piece);

    private static AudioClip Make(Piece piece)
    {
        var beat = 60f / piece.Bpm;
        var bar = beat * BeatsPerBar;
        var s = Silence(piece.Seconds);
        var random = new Random((int)piece.Seed);
        var first = Tune(random);
        var second = Tune(random);
        for (var b = 0; b < Bars; b++)
        {
            var section = b / 8;
            var chords = section == 2 ? piece.OtherChords : piece.Chords;
            var degree = chords[b % 8];
            var root = piece.Key + major[degree];
            var at = b * bar;
            // The chord, soft and long, under everything; the close is the chord alone with a slower bass.
            foreach (var third in (int[])[0, 2, 4])
            {
                var n = piece.Key + major[(degree + third) % 7] + 12 * ((degree + third) / 7);
                Tone(s, at, bar * 0.98f, Note(n), Note(n), section == 3 ? 0.05f : 0.035f, Wave.Sine, attack: 0.15f);
            }
            var steps = section switch { 1 => (int[])[0, 1, 2, 3], 2 => [0, 2], 3 => [0], _ => [0, 2, 3] };
            foreach (var step in steps)
                Tone(s, at + step * beat, beat * (section == 3 ? 3.8f : 0.9f), Note(root - 24), Note(root - 24), 0.2f, attack: 0.02f);
            if (section == 3) continue;
            var tune = section == 1 ? second : first;
            foreach (var (offset, length, degreeOfScale) in tune[b % 8])
            {
                // The tune's notes are sung over the bar's chord: moved by the chord's root, kept on the scale.
                var n = piece.Key + 12 + Pentatonic(degreeOfScale + degree);
                Tone(s, at + offset * beat, length * beat * 0.95f, Note(n), Note(n), 0.16f, piece.Lead, attack: 0.01f);
            }
        }
        return new AudioClip(piece.Name, Faded(s), Rate);
    }

    private static int Pentatonic(int degree)
    {
        var octave = (int)Math.Floor(degree / 5.0);
        return pentatonic[degree - octave * 5] + 12 * octave;
    }

    // Eight bars of (beat offset, beats long, scale degree): a walk of small steps, a rest at the end of each phrase.
    private static List<(float Offset, float Length, int Degree)>[] Tune(Random random)
    {
        var bars = new List<(float, float, int)>[8];
        var degree = 2;
        float[][] rhythms = [[1, 1, 1, 1], [1.5f, 0.5f, 1, 1], [0.5f, 0.5f, 1, 2], [2, 1, 1], [1, 0.5f, 0.5f, 2]];
        for (var b = 0; b < 8; b++)
        {
            bars[b] = [];
            var rhythm = rhythms[random.Next(rhythms.Length)];
            var beat = 0f;
            foreach (var length in rhythm)
            {
                if (b % 4 == 3 && beat >= 2) break;
                degree = Math.Clamp(degree + random.Next(-2, 3), -1, 7);
                bars[b].Add((beat, length, degree));
                beat += length;
            }
        }
        return bars;
    }
}
