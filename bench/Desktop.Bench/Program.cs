using System.Diagnostics;
using System.Globalization;
using SoapWorkshop.Desktop;
using SoapWorkshop.Engine;
using SoapWorkshop.Desktop.Bench;

// Frames per second of the window host at 1280x720 with 500 lit mesh renderers in view, and managed bytes
// allocated per frame once warm. Run under a virtual screen: xvfb-run -a dotnet run -c Release --project bench/Desktop.Bench
// Each case runs in a process of its own, since a process opens its window once.
const int Warmup = 120;
const int DefaultFrames = 600;

if (args.Length == 5 && args[0] == "--case")
{
    var shapes = args[1];
    var multisample = args[2] == "4x";
    var count = int.Parse(args[3], CultureInfo.InvariantCulture);
    var frames = int.Parse(args[4], CultureInfo.InvariantCulture);
    var probe = new FrameProbe(Warmup, frames);
    DesktopHost.Run(new DesktopOptions { Width = 1280, Height = 720, Frames = Warmup + frames, Multisample = multisample }, () => BenchScene.Build(probe, count, shapes == "mixed"));
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{shapes,-6} multisample={args[2],-3} renderers={count} triangles={BenchScene.Triangles} fps={probe.FramesPerSecond:0.0} ms/frame={1000 / probe.FramesPerSecond:0.00} bytes/frame={probe.BytesPerFrame:0.0} gen0-collections={probe.Collections}"));
    return 0;
}

var measured = args.Length > 0 ? args[0] : DefaultFrames.ToString(CultureInfo.InvariantCulture);
string[][] cases = [["boxes", "4x", "500"], ["mixed", "4x", "500"], ["mixed", "off", "500"], ["mixed", "4x", "0"]];
foreach (var c in cases)
{
    var start = new ProcessStartInfo(Environment.ProcessPath!, ["--case", c[0], c[1], c[2], measured]) { RedirectStandardOutput = true };
    using var child = Process.Start(start)!;
    var output = child.StandardOutput.ReadToEnd();
    child.WaitForExit();
    Console.Write(output.Split('\n').LastOrDefault(l => l.Contains("fps=")) + "\n");
}
return 0;
