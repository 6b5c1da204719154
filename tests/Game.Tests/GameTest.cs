using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests;

/// <summary>
/// Each test starts from a clean engine on a simulated clock of 60 frames a second, with its own data folder
/// (removed afterwards), recording platform services and a scripted finger.
/// </summary>
public abstract class GameTest : IDisposable
{
    protected readonly SimulatedClock Clock = new(1.0 / 60.0);
    protected readonly ScriptedTouches Finger = new();
    protected readonly string DataFolder = Path.Combine(Path.GetTempPath(), "soap-game-tests", Guid.NewGuid().ToString("N"));

    protected GameTest()
    {
        Log.ToConsole = false;
        EngineLoop.Reset(Clock, DataFolder);
        TouchInput.Source = Finger;
    }

    protected string SavePath => Path.Combine(DataFolder, "ostrinaLabSoapWorkshop.osl");

    protected static RecordingAnalytics Analytics => (RecordingAnalytics)PlatformServices.ProgressionAnalytics;

    protected static RecordingHaptics Haptics => (RecordingHaptics)PlatformServices.Haptics;

    protected static void Frames(int count) => EngineLoop.RunFrames(count);

    protected static void Frame() => EngineLoop.RunFrame();

    /// <summary>Runs frames until the game time has advanced by <paramref name="seconds"/>.</summary>
    protected static void RunFor(double seconds)
    {
        var end = Time.GameTime + seconds;
        while (Time.GameTime < end) EngineLoop.RunFrame();
    }

    protected static T Add<T>(string name = "Object") where T : Behaviour, new() => new SceneObject(name).AddComponent<T>();

    /// <summary>One tap: down for a frame, then up for a frame.</summary>
    protected void Tap()
    {
        Finger.Press(new Vector2(100, 100));
        Frame();
        Finger.Release();
        Frame();
    }

    /// <summary>Replaces the build list with named scenes; each scene's builder may add its own objects.</summary>
    protected static void SetScenes(params (string Name, Action<Scene> Build)[] scenes) =>
        SceneManager.SetBuildList([.. scenes.Select(s => new SceneBuilder(s.Name, s.Build))]);

    /// <summary>Writes <paramref name="data"/> as the save file, as the game would.</summary>
    protected void WriteSave(SaveData data)
    {
        Directory.CreateDirectory(DataFolder);
        using var file = File.Create(SavePath);
        SaveFileWriter.Write(file, data);
    }

    protected SaveData? ReadSave()
    {
        using var file = File.OpenRead(SavePath);
        return SaveFileReader.Read(file);
    }

    public void Dispose()
    {
        // A write under way would put the save back into the folder being removed.
        SaveSystem.Existing?.WaitForWrite();
        Log.SetFile(null);
        try { Directory.Delete(DataFolder, recursive: true); }
        catch (DirectoryNotFoundException) { }
        GC.SuppressFinalize(this);
    }
}
