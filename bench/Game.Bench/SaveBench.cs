/*
 * Compares two save serializers on records holding equal values. Run first writes each record
 * once, and those bytes feed the read cases and the printed sizes. It then times four cases in
 * turn over six passes, keeps the fastest time of each and prints them with the write+read totals.
 * Each read goes through Check, so a failed round trip stops the run instead of yielding a figure.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime.Serialization.Formatters.Binary;
using OracleRecord = SoapWorkshop.Game.Tests.Core.Oracle.SaveData;

namespace SoapWorkshop.Game.Bench;

/// <summary>The save record written and read in memory: ours against the binary formatter on the same values.</summary>
internal static class SaveBench
{
    public static void Run()
    {
        const int Rounds = 20_000;
        var points = new Dictionary<string, int> { ["helpers"] = 200, ["perfumeRoom"] = 600, ["newWorkshop"] = 35 };
        // Each record gets its own copy of the points; cash must stay 1234, the value Check
        // expects.
        var ours = new SaveData { cash = 1234, newGame = false, tutorialPhase = 7, sellCycle = 58, paidForPoints = new(points) };
        var theirs = new OracleRecord { cash = 1234, newGame = false, tutorialPhase = 7, sellCycle = 58, paidForPoints = new(points) };
        #pragma warning disable SYSLIB0011 // the yardstick
        var formatter = new BinaryFormatter();
        #pragma warning restore SYSLIB0011

        var ourBytes = Write(s => SaveFileWriter.Write(s, ours));
        var theirBytes = Write(s => formatter.Serialize(s, theirs));
        // Shared by both write cases; SetLength(0) empties it but keeps its buffer, so the buffer
        // grows only during the early writes.
        var sink = new MemoryStream();

        (string Name, Action Run)[] cases =
        [
            ("ours write", () => { sink.SetLength(0); SaveFileWriter.Write(sink, ours); }),
            ("formatter write", () => { sink.SetLength(0); formatter.Serialize(sink, theirs); }),
            ("ours read", () => Check(SaveFileReader.Read(new MemoryStream(ourBytes))?.cash)),
            ("formatter read", () => Check(((OracleRecord)formatter.Deserialize(new MemoryStream(theirBytes))).cash)),
        ];

        // The best of five alternating passes after a warm-up pass, so neither side pays for the compiler.
        var best = new double[cases.Length];
        Array.Fill(best, double.MaxValue);
        for (var pass = 0; pass < 6; pass++)
        {
            for (var c = 0; c < cases.Length; c++)
            {
                var watch = Stopwatch.StartNew();
                for (var i = 0; i < Rounds; i++) cases[c].Run();
                // Pass 0 runs but is not recorded, which leaves five timed passes.
                if (pass > 0) best[c] = Math.Min(best[c], watch.Elapsed.TotalMicroseconds / Rounds);
            }
        }

        for (var c = 0; c < cases.Length; c++) Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{cases[c].Name,-16} {best[c],7:0.00} us"));
        // Relies on the order of the cases: 0 and 2 are ours, 1 and 3 the formatter's.
        var oursTotal = best[0] + best[2];
        var theirsTotal = best[1] + best[3];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"write+read: ours {oursTotal:0.0} us ({ourBytes.Length} bytes), binary formatter {theirsTotal:0.0} us ({theirBytes.Length} bytes), formatter/ours {theirsTotal / oursTotal:0.00}x"));
    }

    private static byte[] Write(Action<Stream> write)
    {
        using var stream = new MemoryStream();
        write(stream);
        return stream.ToArray();
    }

    /// <summary>
    /// A null, which the read case passes on when the reader returns no record, also differs from
    /// 1234 and throws.
    /// </summary>
    private static void Check(int? cash)
    {
        if (cash != 1234) throw new InvalidOperationException("the record did not read back");
    }
}
