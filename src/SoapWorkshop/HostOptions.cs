using System.Globalization;

namespace SoapWorkshop;

/// <summary>The command line of the executable. The game reads none of it; the hosts do.</summary>
public sealed class HostOptions
{
    public const string Usage = """
        Usage: SoapWorkshop [options]
          --headless          run without a window on a simulated clock
          --frames N          stop after N frames
          --seconds S         stop after S seconds of simulated (headless) or real time
          --autoplay          let a bot play by touch, as a player would
          --data-dir DIR      where the save file and settings go
          --screenshot FILE   write a PNG of the last frame when the run ends
          --size WxH          window size (default 1280x720)
          --seed N            seed the random generator before the game starts
          --help              print this text
        """;

    public bool Headless { get; private set; }
    public int? Frames { get; private set; }
    public double? Seconds { get; private set; }
    public bool Autoplay { get; private set; }
    public string? DataDir { get; private set; }
    public string? Screenshot { get; private set; }
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;
    public int? Seed { get; private set; }
    public bool Help { get; private set; }

    /// <summary>Parses the arguments; returns null and sets <paramref name="error"/> when they are off.</summary>
    public static HostOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new HostOptions();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string Next() => i + 1 < args.Count ? args[++i] : throw new FormatException($"{arg} needs a value");
            try
            {
                switch (arg)
                {
                    case "--headless": o.Headless = true; break;
                    case "--autoplay": o.Autoplay = true; break;
                    case "--help" or "-h": o.Help = true; break;
                    case "--frames": o.Frames = PositiveInt(Next(), arg); break;
                    case "--seconds": o.Seconds = PositiveDouble(Next(), arg); break;
                    case "--data-dir": o.DataDir = Path.GetFullPath(Next()); break;
                    case "--screenshot": o.Screenshot = Path.GetFullPath(Next()); break;
                    case "--seed": o.Seed = int.Parse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture); break;
                    case "--size":
                        var parts = Next().Split('x', 'X');
                        if (parts.Length != 2) throw new FormatException("--size takes WxH, for example 1280x720");
                        o.Width = PositiveInt(parts[0], arg);
                        o.Height = PositiveInt(parts[1], arg);
                        break;
                    default: throw new FormatException($"unknown option {arg}");
                }
            }
            catch (FormatException e)
            {
                error = e.Message;
                return null;
            }
            catch (OverflowException)
            {
                error = $"{arg}: value out of range";
                return null;
            }
        }
        return o;
    }

    private static int PositiveInt(string text, string option) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) && v > 0 ? v : throw new FormatException($"{option} takes a positive whole number");

    private static double PositiveDouble(string text, string option) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v > 0 ? v : throw new FormatException($"{option} takes a positive number");
}
