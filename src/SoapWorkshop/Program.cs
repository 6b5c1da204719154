using System.Globalization;
using SoapWorkshop;
using SoapWorkshop.Desktop;
using SoapWorkshop.Sandbox;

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
}, SandboxScene.Build);
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"frames={run.Frames} seconds={run.Seconds:0.00}"));
return 0;
