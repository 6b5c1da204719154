using System.Globalization;
using SoapWorkshop.Engine;
using SoapWorkshop.Game;

namespace SoapWorkshop;

/// <summary>What both hosts do once the engine is clean: the log file, the game's boot, the bot; and the closing line.</summary>
public static class HostBoot
{
    public const string LogName = "SoapWorkshop.log";
    public const string PreviousLogName = "SoapWorkshop.previous.log";

    public static void Start(HostOptions options, RunSession session)
    {
        OpenLogFile();
        GameBoot.Start();
        // The bot replaces the mouse as touch 0.
        if (options.Autoplay) TouchInput.Source = new AutoplayBot();
        session.Attach();
    }

    /// <summary>The one-line summary a finished run prints.</summary>
    public static string Summary(int frames, double seconds) =>
        string.Create(CultureInfo.InvariantCulture, $"frames={frames} seconds={seconds:0.00} {GameBoot.Summary()}");

    /// <summary>
    /// The log goes to a file in the data folder too, so a player who started the game from a desktop can read
    /// it; the previous run's log is kept beside it. Its first line names the version that wrote it.
    /// </summary>
    public static void OpenLogFile()
    {
        var path = Path.Combine(Application.DataFolder, LogName);
        try
        {
            if (File.Exists(path) && RegularFile.NotOwnFile(path) is null) File.Move(path, Path.Combine(Application.DataFolder, PreviousLogName), overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The previous log {path} could not be kept: {e.Message}");
        }
        Log.SetFile(path);
        Log.Info(ProductInfo.LogLine);
    }
}
