using System.Numerics;

namespace SoapWorkshop.Engine;

/// <summary>The one engine-wide random generator (xorshift128), seedable with a 32-bit integer.</summary>
public static class GameRandom
{
    private static uint x, y, z, w;
    private static int? fixedSeed;

    static GameRandom() => Seed(0);

    /// <summary>
    /// Pins the generator for the whole run (asked for on the command line): every later <see cref="Seed"/> mixes
    /// the pinned number with the value it is given, so two runs pinned alike draw the same numbers whatever
    /// their clocks read.
    /// </summary>
    internal static void FixSeed(int? seed)
    {
        fixedSeed = seed;
        Seed(0);
    }

    /// <summary>No fixed seed, seeded with 0: the state of a fresh engine.</summary>
    internal static void Reset() => FixSeed(null);

    public static void Seed(int seed)
    {
        x = fixedSeed is { } f ? (uint)f * 2654435761u ^ (uint)seed : (uint)seed;
        y = x * 1812433253u + 1;
        z = y * 1812433253u + 1;
        w = z * 1812433253u + 1;
    }

    private static uint Next()
    {
        var t = x ^ (x << 11);
        x = y;
        y = z;
        z = w;
        w = w ^ (w >> 19) ^ t ^ (t >> 8);
        return w;
    }

    /// <summary>An integer from <paramref name="min"/> (inclusive) to <paramref name="max"/> (exclusive); equal bounds give <paramref name="min"/>.</summary>
    public static int Range(int min, int max)
    {
        if (min == max) return min;
        if (max < min) return max + 1 + (int)(Next() % (uint)(min - max));
        return min + (int)(Next() % (uint)((long)max - min));
    }

    /// <summary>A float from 0 to 1, both included.</summary>
    public static float Value() => (Next() & 0x7FFFFF) / (float)0x7FFFFF;

    /// <summary>A float from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static float Range(float min, float max) => min + (max - min) * Value();

    /// <summary>A uniformly distributed point on the sphere of radius 1.</summary>
    public static Vector3 OnUnitSphere()
    {
        var zc = Range(-1f, 1f);
        var angle = Value() * MathF.Tau;
        var r = MathF.Sqrt(MathF.Max(0, 1 - zc * zc));
        return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), zc);
    }

    /// <summary>A point inside the circle of radius 1.</summary>
    public static Vector2 InsideUnitCircle()
    {
        var angle = Value() * MathF.Tau;
        var r = MathF.Sqrt(Value());
        return new Vector2(r * MathF.Cos(angle), r * MathF.Sin(angle));
    }
}
