namespace SoapWorkshop.Engine;

/// <summary>The application: product name, data folder, focus and quitting.</summary>
public static class Application
{
    public const string ProductName = "SoapWorkshop";

    private static string? dataFolder;

    /// <summary>The user's local application-data folder joined with the product name, unless the host set another.</summary>
    public static string DataFolder
    {
        get => dataFolder ??= Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), ProductName);
        set => dataFolder = value;
    }

    public static bool IsFocused { get; private set; } = true;

    public static bool QuitRequested { get; private set; }

    /// <summary>Reports a focus change to every live behaviour that listens for it.</summary>
    public static void SetFocus(bool hasFocus)
    {
        IsFocused = hasFocus;
        Lifecycle.RunFocus(hasFocus);
    }

    /// <summary>Asks the host to end the program after this frame; the settings are written first.</summary>
    public static void Quit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        SettingsStore.Save();
    }

    internal static void Reset(string? folder)
    {
        dataFolder = folder;
        IsFocused = true;
        QuitRequested = false;
    }
}
