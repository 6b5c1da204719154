using SoapWorkshop.Engine;
using static SoapWorkshop.Game.SoundSynth;

namespace SoapWorkshop.Game;

/// <summary>
/// Every sound effect of the game, made in code once at start-up. Effects peak near half scale, so the mixer
/// has room when many play at once (the music is the workshops' own, in <see cref="WorkshopMusic"/>). Pitch changes (a stack's height, a sweep of bills) are the
/// player's pitch, not separate clips.
/// </summary>
public static class Sounds
{
    public static readonly AudioClip PickUp = Clip("PickUp", 0.1f, s => Tone(s, 0, 0.1f, 520, 820, 0.45f, Wave.Triangle));
    public static readonly AudioClip PutDown = Clip("PutDown", 0.1f, s => Tone(s, 0, 0.1f, 640, 380, 0.45f, Wave.Triangle));

    public static readonly AudioClip Grinder = Clip("Grinder", 0.7f, s =>
    {
        Tone(s, 0, 0.7f, 85, 95, 0.2f, Wave.Saw, attack: 0.05f);
        Noise(s, 0, 0.7f, 0.35f, 0.5f, seed: 3, attack: 0.05f);
        Wobble(s, 18, 0.5f);
    });

    public static readonly AudioClip Blender = Clip("Blender", 0.9f, s =>
    {
        Tone(s, 0, 0.9f, 130, 170, 0.2f, Wave.Saw, attack: 0.1f);
        Noise(s, 0, 0.9f, 0.3f, 0.85f, seed: 5, attack: 0.1f);
        Wobble(s, 6, 0.4f);
    });

    public static readonly AudioClip Mould = Clip("Mould", 0.35f, s =>
    {
        Tone(s, 0, 0.35f, 220, 110, 0.5f);
        Noise(s, 0, 0.04f, 0.25f, 0.3f, seed: 7);
    });

    public static readonly AudioClip Flask = Clip("Flask", 0.9f, s =>
    {
        // Bubbles: short rising blips at uneven times and pitches.
        float[] at = [0, 0.11f, 0.19f, 0.33f, 0.42f, 0.55f, 0.63f, 0.76f];
        for (var i = 0; i < at.Length; i++) Tone(s, at[i], 0.09f, 300 + i * 37 % 5 * 60, 700 + i * 53 % 4 * 90, 0.35f);
    });

    public static readonly AudioClip MeltingPot = Clip("MeltingPot", 0.9f, s =>
    {
        // A low simmer under slow, deep bubbles.
        Noise(s, 0, 0.9f, 0.22f, 0.92f, seed: 13, attack: 0.08f);
        float[] at = [0.05f, 0.24f, 0.47f, 0.68f];
        for (var i = 0; i < at.Length; i++) Tone(s, at[i], 0.14f, 160 + i * 20, 320 + i * 30, 0.32f);
    });

    public static readonly AudioClip CandleRack = Clip("CandleRack", 0.5f, s =>
    {
        // Wax poured into a tin: a soft glug, then a small bright tick of the mould.
        Noise(s, 0, 0.3f, 0.25f, 0.7f, seed: 17, attack: 0.02f);
        Tone(s, 0.02f, 0.25f, 260, 180, 0.3f);
        Tone(s, 0.38f, 0.08f, 1400, 1300, 0.2f, Wave.Triangle, attack: 0.002f);
    });

    public static readonly AudioClip SaltMill = Clip("SaltMill", 0.8f, s =>
    {
        // Stone on stone: a low rumble with the crunch of crystals, turning in two slow beats.
        Tone(s, 0, 0.8f, 60, 70, 0.22f, Wave.Saw, attack: 0.06f);
        Noise(s, 0, 0.8f, 0.32f, 0.35f, seed: 19, attack: 0.04f);
        Wobble(s, 2.5f, 0.6f);
    });

    public static readonly AudioClip MixingBowl = Clip("MixingBowl", 0.8f, s =>
    {
        // A pestle scraping round the glazed bowl, and a fizz as the powders meet.
        Noise(s, 0, 0.8f, 0.2f, 0.6f, seed: 23, attack: 0.05f);
        Tone(s, 0, 0.8f, 240, 300, 0.18f, Wave.Triangle, attack: 0.05f);
        Noise(s, 0.45f, 0.35f, 0.16f, 0.97f, seed: 29);
        Wobble(s, 3, 0.5f);
    });

    public static readonly AudioClip Sale = Clip("Sale", 0.5f, s =>
    {
        Noise(s, 0, 0.05f, 0.3f, 0.2f, seed: 11);
        Tone(s, 0.04f, 0.45f, Note(15), Note(15), 0.3f);
        Tone(s, 0.1f, 0.4f, Note(19), Note(19), 0.3f);
    });

    public static readonly AudioClip Cheer = Clip("Cheer", 0.45f, s =>
    {
        Tone(s, 0, 0.45f, 320, 520, 0.3f, Wave.Triangle, attack: 0.04f);
        Tone(s, 0, 0.45f, 640, 1040, 0.12f, attack: 0.04f);
        Wobble(s, 11, 0.3f);
    });

    /// <summary>One bill: a soft tick; a sweep raises its pitch bill by bill.</summary>
    public static readonly AudioClip Coin = Clip("Coin", 0.06f, s => Tone(s, 0, 0.06f, 1800, 1800, 0.35f, attack: 0.002f));

    public static readonly AudioClip PadPay = Clip("PadPay", 0.06f, s => Tone(s, 0, 0.06f, 900, 1000, 0.3f, Wave.Triangle, attack: 0.002f));

    public static readonly AudioClip PadOpen = Clip("PadOpen", 0.7f, s =>
    {
        int[] notes = [3, 7, 10, 15];
        for (var i = 0; i < notes.Length; i++) Tone(s, i * 0.09f, 0.7f - i * 0.09f, Note(notes[i]), Note(notes[i]), 0.25f, Wave.Triangle);
    });

    public static readonly AudioClip Trash = Clip("Trash", 0.3f, s =>
    {
        Noise(s, 0, 0.3f, 0.5f, 0.9f, seed: 13);
        Tone(s, 0, 0.25f, 110, 60, 0.35f);
    });

    public static readonly AudioClip ArrowTarget = Clip("ArrowTarget", 0.3f, s =>
    {
        Tone(s, 0, 0.3f, Note(15), Note(15), 0.25f);
        Tone(s, 0.08f, 0.22f, Note(22), Note(22), 0.2f);
    });

    public static readonly AudioClip Win = Clip("Win", 1.4f, s =>
    {
        int[] notes = [3, 7, 10, 15];
        for (var i = 0; i < notes.Length; i++) Tone(s, i * 0.13f, 0.3f, Note(notes[i]), Note(notes[i]), 0.28f, Wave.Square);
        foreach (var n in (int[])[3, 7, 10, 15]) Tone(s, 0.52f, 0.88f, Note(n), Note(n), 0.1f, Wave.Triangle);
    });

    /// <summary>A product's first sale: a quick rising run and a bright chord with a shimmer of noise over it.</summary>
    public static readonly AudioClip FirstSale = Clip("FirstSale", 1.1f, s =>
    {
        int[] run = [10, 14, 17, 22];
        for (var i = 0; i < run.Length; i++) Tone(s, i * 0.07f, 0.25f, Note(run[i]), Note(run[i]), 0.22f, Wave.Triangle);
        foreach (var n in (int[])[22, 26, 29]) Tone(s, 0.3f, 0.8f, Note(n), Note(n), 0.12f);
        Noise(s, 0.3f, 0.5f, 0.06f, 0.1f, seed: 19);
    });

    private static AudioClip Clip(string name, float seconds, Action<float[]> make)
    {
        var samples = Silence(seconds);
        make(samples);
        return new AudioClip(name, Faded(samples), Rate);
    }
}
