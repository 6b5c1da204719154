namespace SoapWorkshop.Game;

/// <summary>The few building blocks the game's sounds are made of: tones that glide, noise, envelopes, mixing.</summary>
internal static class SoundSynth
{
    public const int Rate = 22050;

    public enum Wave
    {
        Sine,
        Triangle,
        Square,
        Saw,
    }

    public static float[] Silence(float seconds) => new float[(int)(seconds * Rate)];

    /// <summary>
    /// A tone gliding from <paramref name="from"/> to <paramref name="to"/> Hz, with a linear attack and an
    /// exponential fall to silence, written into <paramref name="into"/> at <paramref name="start"/> seconds.
    /// </summary>
    public static void Tone(float[] into, float start, float seconds, float from, float to, float level, Wave wave = Wave.Sine, float attack = 0.005f)
    {
        var first = (int)(start * Rate);
        var count = Math.Min((int)(seconds * Rate), into.Length - first);
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / count;
            phase += (from + (to - from) * t) / Rate;
            into[first + i] += level * Envelope(i / (float)Rate, seconds, attack) * Shape(wave, phase);
        }
    }

    /// <summary>Noise through a one-pole low-pass (<paramref name="smoothing"/> 0 = raw, near 1 = dull), shaped like a tone.</summary>
    public static void Noise(float[] into, float start, float seconds, float level, float smoothing, uint seed = 1, float attack = 0.003f)
    {
        var first = (int)(start * Rate);
        var count = Math.Min((int)(seconds * Rate), into.Length - first);
        var state = seed * 2654435761u + 1;
        var low = 0f;
        for (var i = 0; i < count; i++)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            var white = state / (float)uint.MaxValue * 2 - 1;
            low += (1 - smoothing) * (white - low);
            into[first + i] += level * Envelope(i / (float)Rate, seconds, attack) * low;
        }
    }

    /// <summary>Multiplies the samples by a slow rise and fall of <paramref name="depth"/> at <paramref name="hertz"/>.</summary>
    public static void Wobble(float[] samples, float hertz, float depth)
    {
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= 1 - depth * 0.5f * (1 + MathF.Sin(MathF.Tau * hertz * i / Rate));
    }

    /// <summary>Short fades at both ends, so a sound starts and stops without a click.</summary>
    public static float[] Faded(float[] samples)
    {
        var fade = Math.Min(Rate / 200, samples.Length / 2);
        for (var i = 0; i < fade; i++)
        {
            samples[i] *= (float)i / fade;
            samples[^(i + 1)] *= (float)i / fade;
        }
        return samples;
    }

    public static float Note(int semitonesFromA4) => 440f * MathF.Pow(2, semitonesFromA4 / 12f);

    private static float Envelope(float t, float seconds, float attack)
    {
        if (t < attack) return t / attack;
        // Falls to about 1 % at the end of the tone.
        return MathF.Exp(-4.6f * (t - attack) / MathF.Max(seconds - attack, 1e-3f));
    }

    private static float Shape(Wave wave, double phase)
    {
        var p = (float)(phase - Math.Floor(phase));
        return wave switch
        {
            Wave.Sine => MathF.Sin(MathF.Tau * p),
            Wave.Triangle => 1 - 4 * MathF.Abs(p - 0.5f),
            Wave.Square => p < 0.5f ? 1 : -1,
            _ => 2 * p - 1,
        };
    }
}
