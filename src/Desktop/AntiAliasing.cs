using SoapWorkshop.Engine;
using SoapWorkshop.Engine.Hosting;

namespace SoapWorkshop.Desktop;

/// <summary>
/// The player's anti-aliasing choice, kept in the settings store: 4x multisampling (the default) or off. It must
/// be known before the window opens, so it is read from the data folder ahead of the run.
/// </summary>
public static class AntiAliasing
{
    public const string Key = "AntiAliasing";
    public const string On = "4x", Off = "off";

    /// <summary>A choice given for this run is stored and used; with none, the stored one (or on).</summary>
    public static bool Resolve(bool? chosen, string? dataDir)
    {
        EngineLoop.Reset(new SimulatedClock(), dataDir);
        if (chosen is { } multisample)
        {
            SettingsStore.SetString(Key, multisample ? On : Off);
            SettingsStore.Save();
            return multisample;
        }
        return SettingsStore.GetString(Key, On) != Off;
    }
}
