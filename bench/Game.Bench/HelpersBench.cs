/*
 * Times frames of the workshop while its helpers walk. Run writes a save that records both pads at
 * their full price, boots the game on that folder, plays 1,200 untimed frames and then times five
 * rounds through Frame. The save must be on disk before the engine is reset and the game starts.
 * One frame counter runs on from the warm-up through the rounds, since Frame derives both the
 * moment and the colour of a request from it.
 */
using System.Diagnostics;
using System.Globalization;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Bench;

/// <summary>
/// The soap workshop after the tutorial with both helpers hired, a new request every 8 s keeping them walking
/// their cycles: the cost of a frame and the managed bytes it allocates.
/// </summary>
internal static class HelpersBench
{
    private const int FramesPerRound = 6000, FramesPerRequest = 960;

    public static void Run()
    {
        var folder = Path.Combine(Path.GetTempPath(), "soap-bench-helpers-" + Environment.ProcessId);
        Directory.CreateDirectory(folder);
        var save = new SaveData { isTutorialCompleted = true, hadTutorialForTrashCan = true };
        save.paidForPoints[LevelProgression.SaveName(1, WorkshopPads.Storeroom)] = WorkshopLayout.StoreroomPrice;
        save.paidForPoints[LevelProgression.SaveName(1, WorkshopPads.Helpers)] = WorkshopLayout.HelpersPrice;
        using (var file = File.Create(Path.Combine(folder, "ostrinaLabSoapWorkshop.osl"))) SaveFileWriter.Write(file, save);

        var clock = new SimulatedClock();
        EngineLoop.Reset(clock, folder);
        PlatformInstall.UseDesktop();
        GameBoot.Start();
        var frame = 0;
        for (; frame < 1200; frame++) Frame(clock, frame);

        var best = double.MaxValue;
        long bytes = 0;
        for (var round = 0; round < 5; round++)
        {
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            for (var i = 0; i < FramesPerRound; i++, frame++) Frame(clock, frame);
            best = Math.Min(best, Stopwatch.GetElapsedTime(start).TotalSeconds / FramesPerRound);
            // Overwritten each round, so the report pairs the fifth round's bytes with the fastest
            // round's time.
            bytes = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        }
        var helpers = new List<Helper>();
        SceneManager.FindAll(helpers);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"helpers: {helpers.Count} helpers at work, {best * 1e6:0.0} us per frame; {(double)bytes / FramesPerRound:0.##} bytes allocated per frame"));
        Directory.Delete(folder, recursive: true);
    }

    private static void Frame(SimulatedClock clock, int frame)
    {
        // The colour steps once per request and wraps after seven: frame 5760 gives 6, frame 6720
        // gives 7 % 7 = 0.
        if (frame % FramesPerRequest == 0 && SceneManager.FindFirst<SellingPoint>() is { } counter)
            counter.SetRequest(ItemTypes.Soap, (ItemColors)(frame / FramesPerRequest % 7));
        clock.FrameStep = 1.0 / (Time.TargetFrameRate > 0 ? Time.TargetFrameRate : 60);
        EngineLoop.RunFrame();
    }
}
