using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Bench;

/// <summary>The game from a fresh data folder on the simulated clock, played by the autoplay bot, as the headless host runs it.</summary>
internal sealed class BotRun : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "soap-bot-bench-" + Environment.ProcessId);
    private readonly SimulatedClock clock = new();

    public BotRun()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        EngineLoop.Reset(clock, folder);
        PlatformInstall.UseDesktop();
        PlatformInstall.FixRandomSeed(1);
        GameBoot.Start();
        TouchInput.Source = Bot;
    }

    public AutoplayBot Bot { get; } = new();

    public double Now => clock.Now;

    /// <summary>One frame at the game's own frame-rate target, as the headless host steps it.</summary>
    public void Frame()
    {
        clock.FrameStep = 1.0 / (Time.TargetFrameRate > 0 ? Time.TargetFrameRate : 60);
        EngineLoop.RunFrame();
    }

    public static int Sales => SaveSystem.Existing is { } s ? s.Data.sellCycle - 1 : 0;

    /// <summary>Scene objects of the open level, active and inactive.</summary>
    public static (int Active, int Inactive) Objects()
    {
        var counts = (Active: 0, Inactive: 0);
        foreach (var root in SceneManager.ActiveScene.Roots) Count(root, ref counts);
        return counts;
    }

    private static void Count(SceneObject obj, ref (int Active, int Inactive) counts)
    {
        if (obj.ActiveInHierarchy) counts.Active++;
        else counts.Inactive++;
        foreach (var child in obj.Transform.Children) Count(child.SceneObject, ref counts);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
