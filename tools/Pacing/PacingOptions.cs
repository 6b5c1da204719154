/*
 * Reads the command line as name and number pairs, starting from the defaults and replacing one
 * value per pair, so a repeated option's last value wins. The first bad pair ends parsing with
 * null and a message in error.
 */
using System.Globalization;

namespace SoapWorkshop.Pacing;

/// <summary>The tool's options: how many seeds from which, how long each run plays, how many run at once.</summary>
public sealed record PacingOptions(int Seeds, int FirstSeed, int Seconds, int Jobs)
{
    public const string Usage = "options: --seeds N (32) --first-seed N (1) --seconds S of play per run (21600) --jobs J at once (the processors this process may use)";

    public static PacingOptions? Parse(string[] args, out string? error)
    {
        var options = new PacingOptions(32, 1, 21600, Environment.ProcessorCount);
        error = null;
        for (var i = 0; i < args.Length; i += 2)
        {
            // NumberStyles.None refuses signs and spaces, so "-5" fails for every option. && binds
            // tighter than ||, so --first-seed is excused only from the n < 1 test: it may be 0,
            // but still needs a number.
            if (i + 1 >= args.Length || !int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1 && args[i] != "--first-seed")
            {
                error = $"{args[i]} needs a positive whole number";
                return null;
            }
            switch (args[i])
            {
                case "--seeds": options = options with { Seeds = n }; break;
                case "--first-seed": options = options with { FirstSeed = n }; break;
                case "--seconds": options = options with { Seconds = n }; break;
                case "--jobs": options = options with { Jobs = n }; break;
                default:
                    error = $"unknown option {args[i]}";
                    return null;
            }
        }
        return options;
    }
}
