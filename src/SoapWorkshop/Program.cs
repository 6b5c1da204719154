/*
 * Parses the command line, runs the game once, headless or in a window, and prints a one-line
 * summary. The exit code is 2 for a refused command line or a missing display, with the reason on
 * the error stream, and 0 for help or a finished run.
 */
using SoapWorkshop;
using SoapWorkshop.Desktop;

var options = HostOptions.Parse(args, out var error);
if (options is null)
{
    Console.Error.WriteLine($"SoapWorkshop: {error} (see --help)");
    return 2;
}
if (options.Help)
{
    Console.WriteLine(HostOptions.Usage);
    return 0;
}
if (options.Headless)
{
    var (frames, seconds) = HeadlessHost.Run(options);
    Console.WriteLine(HostBoot.Summary(frames, seconds));
    return 0;
}
// Checked before the window library starts: without a display it would crash instead of failing.
if (!DesktopHost.HasDisplay())
{
    Console.Error.WriteLine("SoapWorkshop: no display to open a window on; run with --headless, or under xvfb-run");
    return 2;
}

// The boot is handed over as a callback, so the desktop host decides when it runs.
var run = DesktopHost.Run(new DesktopOptions
{
    Width = options.Width,
    Height = options.Height,
    Frames = options.Frames,
    Seconds = options.Seconds,
    Screenshot = options.Screenshot,
    DataDir = options.DataDir,
    Seed = options.Seed,
    Multisample = options.Multisample,
    DisplayLost = lost => Console.WriteLine(HostBoot.Summary(lost.Frames, lost.Seconds)),
}, () => HostBoot.Start(options));
Console.WriteLine(HostBoot.Summary(run.Frames, run.Seconds));
return 0;
