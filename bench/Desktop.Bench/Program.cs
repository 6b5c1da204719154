using System.Diagnostics;
using System.Globalization;
using SoapWorkshop.Desktop;
using SoapWorkshop.Desktop.Bench;
using SoapWorkshop.Game;

// Frames per second of the window host at 1280x720: each level scene of the build list as a player first sees
// it (opening) and in its late game (late), with 4x multisampling, without, and as auto chooses here; then a field
// of 500 lit mesh renderers; managed bytes allocated per frame once warm. Run under a virtual screen:
// xvfb-run -a dotnet run -c Release --project bench/Desktop.Bench [frames]
// (LP_NUM_THREADS=8 limits the software renderer to eight threads). Each case runs in a process of its own,
// since a process opens its window once.
const int Warmup = 120;
const int DefaultFrames = 600;

if (args.Length == 5 && args[0] == "--case")
{
    var shapes = args[1];
    var antiAliasing = Multisample(args[2]);
    var count = int.Parse(args[3], CultureInfo.InvariantCulture);
    var frames = int.Parse(args[4], CultureInfo.InvariantCulture);
    var probe = new FrameProbe(Warmup, frames);
    // A data folder of its own, so the bench's anti-aliasing is not kept as the player's choice.
    var folder = Path.Combine(Path.GetTempPath(), $"soap-desktop-bench-{Environment.ProcessId}");
    DesktopHost.Run(new DesktopOptions { Width = 1280, Height = 720, Frames = Warmup + frames, AntiAliasing = antiAliasing, DataDir = folder }, () => BenchScene.Build(probe, count, shapes == "mixed"));
    Directory.Delete(folder, recursive: true);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{shapes,-6} multisample={args[2],-3} renderers={count} triangles={BenchScene.Triangles} fps={probe.FramesPerSecond:0.0} ms/frame={1000 / probe.FramesPerSecond:0.00} bytes/frame={probe.BytesPerFrame:0.0} gen0-collections={probe.Collections}"));
    return 0;
}
// --game SCENE opening|late|pair|saves auto|off|4x FRAMES [SCREENSHOT.png [WIDTHxHEIGHT]]
if (args.Length is >= 5 and <= 7 && args[0] == "--game")
{
    var scene = int.Parse(args[1], CultureInfo.InvariantCulture);
    var size = args.Length == 7 ? args[6].Split('x').Select(n => int.Parse(n, CultureInfo.InvariantCulture)).ToArray() : [1280, 720];
    foreach (var line in GameCase.Run(scene, args[2], Multisample(args[3]), int.Parse(args[4], CultureInfo.InvariantCulture), args.Length >= 6 ? Path.GetFullPath(args[5]) : null, size[0], size[1]))
        Console.WriteLine(line);
    return 0;
}

var measured = args.Length > 0 ? args[0] : DefaultFrames.ToString(CultureInfo.InvariantCulture);
var worst = (Ratio: 0.0, Case: "none");
// How much longer the late game's frame may take than the opening's; a run says which pairs missed.
const double Budget = 1.15, BudgetAt4x = 1.25;
var missed = new List<string>();
// Every scene but the loader is a level.
for (var scene = 0; scene < BuildList.Scenes().Length; scene++)
{
    if (scene == BuildList.Loader) continue;
    var index = scene.ToString(CultureInfo.InvariantCulture);
    foreach (var multisample in new[] { "4x", "off", "auto" })
    {
        // Both in one process: the ratio compares the two states of one game, not two processes' luck.
        var lines = Child(["--game", index, "pair", multisample, measured]);
        if (lines.Length != 2 || MillisecondsPerFrame(lines[0]) is not { } o || MillisecondsPerFrame(lines[1]) is not { } l) continue;
        var late = lines[1];
        var pair = $"scene={index} multisample={Field(late, "multisample=")}";
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"late/opening={l / o:0.00} {pair}"));
        if (l / o > worst.Ratio) worst = (l / o, pair);
        var budget = multisample == "4x" ? BudgetAt4x : Budget;
        if (l / o > budget) missed.Add(string.Create(CultureInfo.InvariantCulture, $"{pair} at {l / o:0.00} (budget {budget:0.00})"));
    }
}
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"worst late/opening={worst.Ratio:0.00} {worst.Case}"));
Console.WriteLine(missed.Count == 0
    ? string.Create(CultureInfo.InvariantCulture, $"late/opening budget held: every pair within {Budget:0.00} ({BudgetAt4x:0.00} at 4x)")
    : $"late/opening budget missed: {string.Join("; ", missed)}");
// The save written during play every few frames: its largest frame against the median (the aim: at most 2x).
Child(["--game", "1", "saves", "auto", measured]);
string[][] cases = [["boxes", "4x", "500"], ["mixed", "4x", "500"], ["mixed", "off", "500"], ["mixed", "4x", "0"]];
foreach (var c in cases) Child(["--case", c[0], c[1], c[2], measured]);
return 0;

static AntiAliasing Multisample(string name) => name switch
{
    "4x" => AntiAliasing.FourX,
    "off" => AntiAliasing.Off,
    _ => AntiAliasing.Auto,
};

// Started as the executable or as "dotnet Desktop.Bench.dll": either way the child runs this same program.
// Prints and returns the child's measured lines (or a line saying it failed).
static string[] Child(string[] arguments)
{
    var self = Environment.ProcessPath!;
    string[] program = Path.GetFileNameWithoutExtension(self) == "dotnet" ? [typeof(FrameProbe).Assembly.Location] : [];
    var start = new ProcessStartInfo(self, [.. program, .. arguments]) { RedirectStandardOutput = true };
    using var child = Process.Start(start)!;
    var output = child.StandardOutput.ReadToEnd();
    child.WaitForExit();
    string[] lines = [.. output.Split('\n').Where(l => l.Contains("fps="))];
    if (lines.Length == 0) lines = [$"{string.Join(' ', arguments)} failed (exit status {child.ExitCode})"];
    foreach (var line in lines) Console.WriteLine(line);
    foreach (var line in output.Split('\n').Where(l => l.StartsWith("budget ", StringComparison.Ordinal))) Console.WriteLine(line);
    return lines;
}

static string? Field(string line, string name) =>
    line.Split(' ').FirstOrDefault(f => f.StartsWith(name, StringComparison.Ordinal))?[name.Length..];

static double? MillisecondsPerFrame(string line) =>
    Field(line, "ms/frame=") is { } ms ? double.Parse(ms, CultureInfo.InvariantCulture) : null;
