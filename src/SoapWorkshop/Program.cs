using System.Globalization;
using SoapWorkshop;
using SoapWorkshop.Desktop;
using SoapWorkshop.Engine;
using SoapWorkshop.Game;

var options = HostOptions.Parse(args, out var error);
if (options is null)
{
    Console.Error.WriteLine($"SoapWorkshop: {error}");
    Console.Error.WriteLine(HostOptions.Usage);
    return 2;
}
if (options.Help)
{
    Console.WriteLine(HostOptions.Usage);
    return 0;
}
if (options.Headless) return HeadlessHost.Run(options);

var run = DesktopHost.Run(new DesktopOptions
{
    Width = options.Width,
    Height = options.Height,
    Frames = options.Frames,
    Seconds = options.Seconds,
    Screenshot = options.Screenshot,
    DataDir = options.DataDir,
    Seed = options.Seed,
}, () =>
{
    GameBoot.Start();
    // The bot replaces the mouse as touch 0.
    if (options.Autoplay) TouchInput.Source = new WalkSquareTouches();
});
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"frames={run.Frames} seconds={run.Seconds:0.00} {GameBoot.Summary()}"));
return 0;
