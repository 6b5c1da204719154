/*
 * Counts real seconds from its construction on a stopwatch, unaffected by system time changes.
 */
using System.Diagnostics;

namespace SoapWorkshop.Engine.Hosting;

public sealed class WallClock : IClock
{
    private readonly Stopwatch watch = Stopwatch.StartNew();

    public double Now => watch.Elapsed.TotalSeconds;
}
