namespace SoapWorkshop.Engine;

/// <summary>Colours at times 0..1, blended linearly between keys and held before the first and after the last.</summary>
public sealed class Gradient
{
    private readonly GradientKey[] keys;

    /// <param name="keys">At least one key, in increasing time.</param>
    public Gradient(params GradientKey[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A gradient needs at least one key.", nameof(keys));
        for (var i = 1; i < keys.Length; i++)
            if (keys[i].Time <= keys[i - 1].Time) throw new ArgumentException("Gradient keys must be in increasing time.", nameof(keys));
        this.keys = keys;
    }

    /// <summary>From <paramref name="start"/> at 0 to <paramref name="end"/> at 1.</summary>
    public Gradient(Color start, Color end) : this(new GradientKey(0, start), new GradientKey(1, end)) { }

    public IReadOnlyList<GradientKey> Keys => keys;

    public Color Evaluate(float time)
    {
        if (time <= keys[0].Time) return keys[0].Color;
        if (time >= keys[^1].Time) return keys[^1].Color;
        var i = 1;
        while (keys[i].Time < time) i++;
        var a = keys[i - 1];
        var b = keys[i];
        return Color.Lerp(a.Color, b.Color, (time - a.Time) / (b.Time - a.Time));
    }
}
