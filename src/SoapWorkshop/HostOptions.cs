/*
 * Turns the command line into the settings of one run, or into a one-line refusal. Parse fills the
 * object in one pass over the arguments and then checks the options against each other and the
 * disk, creating nothing there. The helpers refuse by throwing FormatException, which Parse turns
 * into its error text and a null result. Outside code can only read the finished object; the
 * headless loop asks LimitReached before each frame.
 */
using System.Globalization;
using SoapWorkshop.Desktop;
using SoapWorkshop.Game;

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
          --data-dir DIR      where the save file, settings and log go
          --screenshot FILE   write a PNG of the last frame when the run ends (window runs only)
          --size WxH          window size, 320x180 to 16384 a side (default: the last run's, at first 1280x720)
          --seed N            start the random generator from N, so two runs given the same N repeat each other
          --start-level N     write a fresh save at the opening of level N in the data folder and play it;
                              refused when the folder already holds a save
          --msaa auto|off|4x  smooth edges (4x multisampling) for this run, whatever the settings say; auto: 4x on a graphics card
          --record FILE       write the run's touches, clock and seed to FILE, for --replay
          --replay FILE       play a recorded run again on its recorded clock; it ends as the recording did
          --version           print the game's name and version
          --help              print this text
        A run stops at the first of --frames and --seconds reached; a headless run with neither stops after 600 frames,
        a replay when its recording ends.
        """;

    /// <summary>
    /// The usage text spells this number out, so the two must change together.
    /// </summary>
    private const int DefaultHeadlessFrames = 600;

    public bool Headless { get; private set; }
    /// <summary>
    /// Null means no limit was given; a given limit is at least 1, as PositiveInt refuses 0.
    /// </summary>
    public int? Frames { get; private set; }
    public double? Seconds { get; private set; }
    public bool Autoplay { get; private set; }
    public string? DataDir { get; private set; }
    public string? Screenshot { get; private set; }
    /// <summary>
    /// Read width and height together with SizeSet: the main program passes them to the window only
    /// when it is true, and null otherwise.
    /// </summary>
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;
    /// <summary>Whether --size was given; without it the window takes the size kept from the last run.</summary>
    public bool SizeSet { get; private set; }
    /// <summary>
    /// Null leaves the choice to RunSession, which takes the recorded seed for a replay and draws
    /// one for a recording.
    /// </summary>
    public int? Seed { get; private set; }
    public bool Help { get; private set; }
    public bool Version { get; private set; }
    /// <summary>Anti-aliasing for this run; null follows the settings (the pause menu's choice).</summary>
    public AntiAliasing? Msaa { get; private set; }
    public string? Record { get; private set; }
    public string? Replay { get; private set; }
    public int? StartLevel { get; private set; }

    /// <summary>Parses the arguments; returns null and sets <paramref name="error"/> (one line naming the option) when they are off.</summary>
    public static HostOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new HostOptions();
        error = null;
        try
        {
            for (var i = 0; i < args.Count; i++)
            {
                var arg = args[i];
                // Moves the loop's own index, so the value is not read again as an option.
                // Whatever follows is taken, even with a leading dash, which lets "--seed -5"
                // work.
                string Next() => i + 1 < args.Count ? args[++i] : throw new FormatException($"{arg} needs a value");
                switch (arg)
                {
                    case "--headless": o.Headless = true; break;
                    case "--autoplay": o.Autoplay = true; break;
                    // Parsing goes on after this option, so a wrong argument behind it is still
                    // refused and the help is not printed.
                    case "--help" or "-h": o.Help = true; break;
                    case "--version": o.Version = true; break;
                    case "--frames": o.Frames = PositiveInt(Next(), arg); break;
                    case "--seconds": o.Seconds = PositiveSeconds(Next(), arg); break;
                    case "--data-dir": o.DataDir = FullPath(Next(), arg); break;
                    case "--screenshot": o.Screenshot = FullPath(Next(), arg); break;
                    case "--record": o.Record = FullPath(Next(), arg); break;
                    case "--replay": o.Replay = FullPath(Next(), arg); break;
                    case "--start-level":
                        // NumberStyles.None admits digits alone, so "+3" and " 3" are refused like
                        // a level out of range. A missing value fails earlier, in Next, with its
                        // own message.
                        o.StartLevel = int.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out var level) && level is >= 1 and <= LevelStart.Highest
                            ? level : throw new FormatException($"--start-level takes a level from 1 to {LevelStart.Highest}");
                        break;
                    case "--msaa":
                        // The match is exact, so "4X" is refused. Auto is a choice for this run
                        // and differs from null, which leaves the settings in force.
                        o.Msaa = Next() switch
                        {
                            "4x" or "on" => AntiAliasing.FourX,
                            "off" => AntiAliasing.Off,
                            "auto" => AntiAliasing.Auto,
                            _ => throw new FormatException("--msaa takes auto, off or 4x"),
                        };
                        break;
                    case "--seed":
                        // The range is that of int: 2147483648 overflows, TryParse returns false
                        // and the option is refused.
                        o.Seed = int.TryParse(Next(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed)
                            ? seed : throw new FormatException("--seed takes a whole number from -2147483648 to 2147483647");
                        break;
                    case "--size":
                        var parts = Next().Split('x', 'X');
                        // "1280" gives one part and "1x2x3" three, both refused here; "x720" gives
                        // two, and its empty width fails in PositiveInt.
                        if (parts.Length != 2) throw new FormatException("--size takes WxH, for example 1280x720");
                        o.Width = PositiveInt(parts[0], arg);
                        o.Height = PositiveInt(parts[1], arg);
                        // The range the settings keep: a window far past it fails in the display server, not here.
                        if (o.Width is < HostSettings.MinWidth or > HostSettings.MaxSide || o.Height is < HostSettings.MinHeight or > HostSettings.MaxSide)
                            throw new FormatException($"--size takes a width from {HostSettings.MinWidth} to {HostSettings.MaxSide} and a height from {HostSettings.MinHeight} to {HostSettings.MaxSide}");
                        o.SizeSet = true;
                        break;
                    default: throw new FormatException($"unknown option {arg}");
                }
            }
            // A folder that does not exist yet passes, because RunSession makes it.
            if (o.DataDir is { } dir && File.Exists(dir)) throw new FormatException($"--data-dir: {dir} is a file, not a folder");
            // These checks wait for the end of the loop so that the order of options does not
            // matter: --screenshot may come before --headless.
            o.CheckScreenshot();
            o.CheckRecording();
        }
        catch (FormatException e)
        {
            // Only FormatException becomes a refusal; a helper that let another type out would end
            // the program with an unhandled exception.
            error = e.Message;
            return null;
        }
        return o;
    }

    /// <summary>The first limit reached ends the run; a headless run with none stops after 600 frames, a replay at its end.</summary>
    public bool LimitReached(int frames, double seconds)
    {
        // Asked before each frame, this is false at 599 and true at 600, so exactly 600 frames
        // run. A window run without limits gets false every time.
        if (Frames is null && Seconds is null) return Headless && Replay is null && frames >= DefaultHeadlessFrames;
        // Comparing with null gives false, so a limit not given never ends the run. With --frames
        // 100 alone, the hundredth frame still runs and the next does not. A replay given a limit
        // can stop before its recording ends.
        return frames >= Frames || seconds >= Seconds;
    }

    // Refused at start rather than lost at the end of a long run.
    private void CheckScreenshot()
    {
        if (Screenshot is null) return;
        if (Headless) throw new FormatException("--screenshot needs a window and cannot be used with --headless");
        if (Directory.Exists(Screenshot)) throw new FormatException($"--screenshot: {Screenshot} is a folder");
        // The path is already absolute, so a bare name such as shot.png is checked against the
        // current folder. A file already there is not refused.
        if (!Directory.Exists(Path.GetDirectoryName(Screenshot))) throw new FormatException($"--screenshot: the folder of {Screenshot} does not exist");
    }

    // A replay brings its own touches and seed; a recording's folder is checked before the run, not after it.
    private void CheckRecording()
    {
        // --data-dir stays allowed, as RunSession can replay into a named folder. Whether the
        // recording can be read is also settled there.
        if (Replay is not null)
        {
            if (Record is not null) throw new FormatException("--record and --replay cannot be used together");
            if (Autoplay) throw new FormatException("--replay plays the recorded touches and cannot be used with --autoplay");
            if (Seed is not null) throw new FormatException("--replay uses the recorded seed and cannot be used with --seed");
            if (StartLevel is not null) throw new FormatException("--replay starts from the recorded save and cannot be used with --start-level");
        }
        if (Record is null) return;
        if (Directory.Exists(Record)) throw new FormatException($"--record: {Record} is a folder");
        if (!Directory.Exists(Path.GetDirectoryName(Record))) throw new FormatException($"--record: the folder of {Record} does not exist");
    }

    /// <summary>
    /// Relative paths are fixed against the current folder at parse time. Path errors are rethrown
    /// as FormatException with the option's name, the one type Parse catches.
    /// </summary>
    private static string FullPath(string text, string option)
    {
        if (text.Length == 0) throw new FormatException($"{option} takes a path, not an empty text");
        try
        {
            return Path.GetFullPath(text);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new FormatException($"{option}: {e.Message}");
        }
    }

    /// <summary>
    /// Digits only: a sign, a space or a separator fails, as does a number too large for int, and
    /// zero falls to the last test.
    /// </summary>
    private static int PositiveInt(string text, string option) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var v) && v > 0 ? v : throw new FormatException($"{option} takes a positive whole number");

    /// <summary>
    /// The invariant culture makes the point the decimal mark on every system: "1.5" and "1e3"
    /// pass, "1,5" does not. TryParse accepts "NaN" and "Infinity", hence the test for a finite
    /// value; an infinite limit would never be reached.
    /// </summary>
    private static double PositiveSeconds(string text, string option) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && double.IsFinite(v) && v > 0
            ? v : throw new FormatException($"{option} takes a positive, finite number");
}
