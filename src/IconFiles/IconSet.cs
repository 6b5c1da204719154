using SoapWorkshop.Game;

namespace SoapWorkshop.IconFiles;

/// <summary>The icon files the packages carry, each painted once from the game's own icon.</summary>
public static class IconSet
{
    /// <summary>The name the Linux desktop entry and its icons go by.</summary>
    public const string LinuxName = "soap-workshop";

    public const string WindowsFile = "SoapWorkshop.ico";

    public const string MacFile = "SoapWorkshop.icns";

    /// <summary>The sizes of the icon theme's folders a desktop looks in, from menus to launchers.</summary>
    public static IReadOnlyList<int> LinuxSides { get; } = [16, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>From the title bar to the largest view of the file manager; 256 is the format's limit.</summary>
    public static IReadOnlyList<int> WindowsSides { get; } = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>
    /// Writes, under <paramref name="folder"/>, hicolor/NxN/apps/soap-workshop.png for each Linux size (the icon
    /// theme's own layout, so installing is one copy), the Windows .ico and the macOS .icns.
    /// </summary>
    public static void Write(string folder)
    {
        var pngs = new Dictionary<int, byte[]>();
        byte[] Png(int side) => pngs.TryGetValue(side, out var png) ? png : pngs[side] = PngFile.Encode(AppIcon.Paint(side));

        foreach (var side in LinuxSides)
        {
            var apps = Path.Combine(folder, "hicolor", $"{side}x{side}", "apps");
            Directory.CreateDirectory(apps);
            File.WriteAllBytes(Path.Combine(apps, LinuxName + ".png"), Png(side));
        }
        File.WriteAllBytes(Path.Combine(folder, WindowsFile), IcoFile.Encode([.. WindowsSides.Select(side => (side, Png(side)))]));
        File.WriteAllBytes(Path.Combine(folder, MacFile), IcnsFile.Encode(Png));
    }
}
