using System.Diagnostics;
using System.Globalization;
using SoapWorkshop.Engine;
using SoapWorkshop.Game;

namespace SoapWorkshop.Desktop.Bench;

/// <summary>
/// The real game in the window, uncapped, from a fresh data folder, opened at one level scene of the build list:
/// <c>opening</c> is the workshop as a player first sees it, <c>late</c> the same workshop in its late game
/// (<see cref="LateWorkshop"/>), <c>saves</c> the opening with the save written during play every
/// <see cref="SaveEvery"/> frames, as a purchase or a finished phase writes it, to show that a write is no hitch.
/// </summary>
internal static class GameCase
{
    // The late case's bills fly in one per physics step, about four seconds at 50 steps a second. The warm-up
    // lasts long enough in game time too (15 s), so the first spawns and first batches lie behind it at any frame rate.
    private const int SetUpFrames = 30, WarmupFrames = 600;
    private const double WarmupSeconds = 15;
    private const string AutoLine = "Anti-aliasing auto: ";
    private const int SaveEvery = 10;

    /// <summary>
    /// Measures <paramref name="name"/>: <c>opening</c>, <c>late</c>, or <c>pair</c>, the opening and then, in the
    /// same process and window, the late game, so their ratio is not swayed by how one process happens to run
    /// against another (where the renderer's threads land, the memory it was given). Returns a line per case.
    /// </summary>
    public static string[] Run(int scene, string name, AntiAliasing antiAliasing, int measured, string? screenshot = null, int width = 1280, int height = 720)
    {
        string[] cases = name == "pair" ? ["opening", "late"] : [name];
        var folder = Path.Combine(Path.GetTempPath(), $"soap-desktop-bench-{Environment.ProcessId}");
        var times = cases.Select(_ => new FrameTimes(measured)).ToArray();
        var at = 0;
        var sinceOpen = -1;
        var settled = false;
        double firstFrame = 0, firstWorkshopFrame = 0, openedAt = 0;
        DesktopHost.Run(new DesktopOptions
        {
            Width = width,
            Height = height,
            AntiAliasing = antiAliasing,
            DataDir = folder,
            Seed = 1,
            Screenshot = screenshot,
            // A picture is of the same moment in every run and build: the game's clock steps a sixtieth a frame.
            Replay = screenshot is null ? null : SteadyClock(width, height),
            FrameDone = stats =>
            {
                // The game asks for 120 frames a second; the measure wants them as fast as they come.
                Time.TargetFrameRate = 0;
                if (firstFrame == 0)
                {
                    firstFrame = SinceStart();
                    // The loader opens the level the save records, as for a player who got this far.
                    var data = SaveSystem.Instance.Data;
                    (data.lastLevelIndex, data.actualLevelNumber) = (scene, scene);
                }
                if (sinceOpen < 0 && SceneManager.ActiveBuildIndex != scene) return;
                if (sinceOpen < 0)
                {
                    firstWorkshopFrame = SinceStart();
                    openedAt = Time.UnscaledGameTime;
                }
                sinceOpen++;
                var late = cases[at] == "late";
                if (late && sinceOpen == 1) LateWorkshop.BuyZones();
                if (late && sinceOpen == SetUpFrames) LateWorkshop.FillColumns();
                if (sinceOpen < WarmupFrames || Time.UnscaledGameTime - openedAt < WarmupSeconds) return;
                // What changed the record so far (the bench's level, a new game's first moments) is written now,
                // as play writes it within seconds: that write is a moment's work, not a steady frame's.
                if (!settled)
                {
                    settled = true;
                    SaveSystem.Instance.SaveInPlay();
                    return;
                }
                times[at].Frame(stats);
                if (cases[at] == "saves" && times[at].Count % SaveEvery == 0)
                {
                    SaveSystem.Instance.SaveInPlay();
                    times[at].Mark();
                }
                if (!times[at].Done) return;
                // The next case starts its set-up and warm-up from here, as if the workshop had just opened.
                if (++at < cases.Length) (sinceOpen, openedAt, settled) = (0, Time.UnscaledGameTime, false);
                else Application.Quit();
            },
        }, GameBoot.Start);
        Directory.Delete(folder, recursive: true);
        var multisample = MultisampleName(antiAliasing);
        return [.. cases.Select((c, i) => times[i].Line($"{c} {scene}", multisample) + string.Create(CultureInfo.InvariantCulture,
            $" first-frame-ms={firstFrame:0} workshop-ms={firstWorkshopFrame:0}")),
            .. cases.Select((c, i) => times[i].Budget($"{c} {scene}", multisample))];
    }

    // A minute of frames a sixtieth of a second apart with no touch, on the bench's screen; the run ends before.
    private static SessionReplay SteadyClock(int width, int height)
    {
        var path = Path.Combine(Path.GetTempPath(), $"soap-desktop-bench-{Environment.ProcessId}.clock");
        using (var writer = new RecordingWriter(path, new SessionRecording("bench", 1, 0)))
        {
            for (var i = 1; i <= 3600; i++) writer.Add(new RecordedFrame(i / 60.0, 1 / 60.0, PointerState.Up, width, height));
            writer.Finish();
        }
        var replay = SessionReplay.Open(path, "bench");
        // The open replay keeps reading its file; its name is no longer needed.
        File.Delete(path);
        return replay;
    }

    // Auto names what it chose, as the window host logged it.
    private static string MultisampleName(AntiAliasing antiAliasing) => antiAliasing switch
    {
        AntiAliasing.FourX => "4x",
        AntiAliasing.Off => "off",
        _ => $"auto({Log.Recent.Last(e => e.Text.StartsWith(AutoLine, StringComparison.Ordinal)).Text[AutoLine.Length..].Split(' ')[0]})",
    };

    // From the process's start to a frame shown, as the player waits for it.
    private static double SinceStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
}
