using CsCheck;

namespace SoapWorkshop.Engine.Tests;

/// <summary>
/// Runs a property over cases drawn from fixed seeds, so every run checks the same cases. A failing case is handed
/// to CsCheck from its seed, which shrinks it and reports the smallest failing input with the seed that reproduces it.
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
}
