using System.Globalization;
using System.Text.Json;

namespace SoapWorkshop.Engine;

/// <summary>
/// A small key/value store (integer, float and string values) kept in a file in the data folder.
/// It is written by <see cref="Save"/> and when the application quits; a damaged file starts empty, and is kept
/// as settings.json.bak before the first save replaces it (or, when it cannot be kept, not replaced at all).
/// </summary>
public static class SettingsStore
{
    public const string FileName = "settings.json";

    /// <summary>Where a damaged settings file is kept before new settings replace it.</summary>
    public const string KeptFileName = "settings.json.bak";
    private static Dictionary<string, string> values = [];
    private static bool loaded;
    private static bool damaged;

    private static string FilePath => Path.Combine(Application.DataFolder, FileName);

    private static string KeptPath => Path.Combine(Application.DataFolder, KeptFileName);

    public static int GetInt(string key, int fallback = 0) =>
        Values.TryGetValue(key, out var v) && int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        Values.TryGetValue(key, out var v) && float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : fallback;

    public static string GetString(string key, string fallback = "") => Values.TryGetValue(key, out var v) ? v : fallback;

    public static void SetInt(string key, int value) => Values[key] = value.ToString(CultureInfo.InvariantCulture);

    public static void SetFloat(string key, float value) => Values[key] = value.ToString("R", CultureInfo.InvariantCulture);

    public static void SetString(string key, string value) => Values[key] = value;

    public static bool HasKey(string key) => Values.ContainsKey(key);

    public static void DeleteKey(string key) => Values.Remove(key);

    public static void DeleteAll() => Values.Clear();

    /// <summary>Writes the store to its file; a failure is logged and the values stay in memory.</summary>
    public static void Save()
    {
        if (!loaded) return;
        try
        {
            Directory.CreateDirectory(Application.DataFolder);
            if (damaged) KeepDamaged();
            RegularFile.Replace(FilePath, file => JsonSerializer.Serialize(file, values, SettingsJson.Default.DictionaryStringString));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Settings could not be saved to {FilePath}: {e.Message}");
        }
    }

    // The damaged file is the player's last settings: copied aside first, and without that copy nothing replaces it.
    private static void KeepDamaged()
    {
        if (RegularFile.Obstacle(FilePath) is { } why) throw new IOException($"{FilePath} {why}");
        try
        {
            using var old = RegularFile.OpenRead(FilePath) ?? throw new IOException($"{FilePath} is not a regular file");
            RegularFile.Replace(KeptPath, old.CopyTo);
        }
        catch (FileNotFoundException)
        {
            // Gone since it was read: nothing is left to keep.
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"the damaged file could not be kept as {KeptPath}: {e.Message}", e);
        }
        damaged = false;
    }

    private static Dictionary<string, string> Values
    {
        get
        {
            if (!loaded) Load();
            return values;
        }
    }

    private static void Load()
    {
        loaded = true;
        values = [];
        try
        {
            if (!File.Exists(FilePath)) return;
            // A pipe in the file's place would block the start for ever; anything but a plain file is damaged.
            using var file = RegularFile.OpenRead(FilePath) ?? throw new IOException("not a regular file");
            values = JsonSerializer.Deserialize(file, SettingsJson.Default.DictionaryStringString) ?? [];
        }
        catch (FileNotFoundException)
        {
            // A link that leads nowhere: nothing was there to read.
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            damaged = true;
            Log.Warning($"Settings file {FilePath} could not be read; starting with empty settings.");
        }
    }

    internal static void Reset()
    {
        values = [];
        loaded = false;
        damaged = false;
    }
}
