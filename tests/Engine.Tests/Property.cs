using System.Numerics;
using CsCheck;

namespace SoapWorkshop.Engine.Tests;

/// <summary>
/// Checks a rule over values drawn from fixed seeds, so every run checks the same values. A value that fails is
/// shrunk by the generator library to the smallest one that still fails, printed with its seed for a rerun.
/// </summary>
internal static class Property
{
    public static void Holds<T>(Gen<T> gen, Action<T> property, int cases = 100, Func<T, string>? print = null)
    {
        for (var i = 0; i < cases; i++)
        {
            var pcg = new PCG(1, 0x5EED_0000UL + (ulong)i);
            var seed = pcg.ToString();
            var value = gen.Generate(pcg, null!, out _);
            try
            {
                property(value);
            }
            catch (Exception)
            {
                // The engine is class-wide state, so shrinking runs on this thread only.
                gen.Sample(property, seed: seed, iter: 2000, threads: 1, print: print);
                throw;
            }
        }
    }

    /// <summary>Evenly over the range, where CsCheck's own floats favour the ends and the special values.</summary>
    public static Gen<float> Spread(float min, float max) => Gen.Int[0, 1000].Select(i => min + (max - min) * i / 1000);

    public static Gen<Vector3> Spread3(float min, float max) =>
        Gen.Select(Spread(min, max), Spread(min, max), Spread(min, max)).Select((x, y, z) => new Vector3(x, y, z));
}
