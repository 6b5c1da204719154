using SoapWorkshop.Engine;

namespace SoapWorkshop.Desktop;

/// <summary>
/// The window's own settings, kept in the settings store between runs: the two volumes, anti-aliasing, full
/// screen and the window's size. A value that is missing or out of its range reads as the default.
/// </summary>
public sealed class HostSettings
{
    public const string MusicKey = "MusicVolume", EffectsKey = "EffectsVolume", AntiAliasingKey = "AntiAliasing";
    public const string FullScreenKey = "FullScreen", WidthKey = "WindowWidth", HeightKey = "WindowHeight";
    public const int MinWidth = 320, MinHeight = 180, MaxSide = 16384;

    public float MusicVolume { get; set; } = 0.7f;

    public float EffectsVolume { get; set; } = 1;

    /// <summary>Takes effect at the next start: the window's multisampling is chosen when it opens.</summary>
    public AntiAliasing AntiAliasing { get; set; } = AntiAliasing.Auto;

    public bool FullScreen { get; set; }

    public int Width { get; set; } = 1280;

    public int Height { get; set; } = 720;

    public static HostSettings Load()
    {
        var s = new HostSettings();
        s.MusicVolume = Volume(MusicKey, s.MusicVolume);
        s.EffectsVolume = Volume(EffectsKey, s.EffectsVolume);
        var antiAliasing = (AntiAliasing)SettingsStore.GetInt(AntiAliasingKey, -1);
        if (Enum.IsDefined(antiAliasing)) s.AntiAliasing = antiAliasing;
        s.FullScreen = Flag(FullScreenKey, s.FullScreen);
        var width = SettingsStore.GetInt(WidthKey, -1);
        var height = SettingsStore.GetInt(HeightKey, -1);
        // The size is kept as a pair: half of one is no size at all.
        if (width is >= MinWidth and <= MaxSide && height is >= MinHeight and <= MaxSide) (s.Width, s.Height) = (width, height);
        return s;
    }

    /// <summary>Puts every value into the store and writes its file, so a crash later keeps the change.</summary>
    public void Save()
    {
        SettingsStore.SetFloat(MusicKey, MusicVolume);
        SettingsStore.SetFloat(EffectsKey, EffectsVolume);
        SettingsStore.SetInt(AntiAliasingKey, (int)AntiAliasing);
        SettingsStore.SetInt(FullScreenKey, FullScreen ? 1 : 0);
        SettingsStore.SetInt(WidthKey, Width);
        SettingsStore.SetInt(HeightKey, Height);
        SettingsStore.Save();
    }

    private static float Volume(string key, float fallback)
    {
        var v = SettingsStore.GetFloat(key, float.NaN);
        return v is >= 0 and <= 1 ? v : fallback;
    }

    private static bool Flag(string key, bool fallback) => SettingsStore.GetInt(key, -1) switch
    {
        0 => false,
        1 => true,
        _ => fallback,
    };
}
