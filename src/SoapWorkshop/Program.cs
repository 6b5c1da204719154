using SoapWorkshop;
using SoapWorkshop.Desktop;
using SoapWorkshop.Engine.Hosting;
using SoapWorkshop.Game;

// First of all: the console would settle how Ctrl+C is handled.
StopSignals.HearInterruptIgnoredByParent();
ConsoleGuard.Install();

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
if (options.Version)
{
    Console.WriteLine(ProductInfo.Title);
    return 0;
}
var session = RunSession.Open(options, out var refused);
if (session is null)
{
    Console.Error.WriteLine($"SoapWorkshop: {refused}");
    // A player who started the game from a desktop menu reads no console.
    if (!options.Headless && DesktopHost.HasDisplay()) RefusalWindow.Show(refused!, options.Frames, options.Seconds);
    return 2;
}
if (options.Headless)
{
    var (frames, seconds) = HeadlessHost.Run(options, session);
    session.Finish();
    Console.WriteLine(HostBoot.Summary(frames, seconds));
    return 0;
}
// Checked before the window library starts: without a display it would crash instead of failing.
if (!DesktopHost.HasDisplay())
{
    Console.Error.WriteLine("SoapWorkshop: no display to open a window on; run with --headless, or under xvfb-run");
    return 2;
}

var run = DesktopHost.Run(new DesktopOptions
{
    Title = ProductInfo.Title,
    Icon = AppIcon.Paint(64),
    Width = options.SizeSet ? options.Width : null,
    Height = options.SizeSet ? options.Height : null,
    Frames = options.Frames,
    Seconds = options.Seconds,
    Screenshot = options.Screenshot,
    DataDir = session.DataDir,
    Seed = session.Seed,
    Replay = session.Replay,
    AntiAliasing = options.Msaa,
    // A recording holds touches only: a new game in its middle could not be played back.
    NewGame = options.Replay is null && options.Record is null ? GameBoot.NewGame : null,
    // Nobody is at the keyboard of a bot's run or a replay, and a virtual screen may never give focus.
    PauseOnFocusLoss = !options.Autoplay && options.Replay is null,
    DisplayLost = lost =>
    {
        session.Finish();
        Console.WriteLine(HostBoot.Summary(lost.Frames, lost.Seconds));
    },
}, () => HostBoot.Start(options, session));
session.Finish();
Console.WriteLine(HostBoot.Summary(run.Frames, run.Seconds));
return 0;
