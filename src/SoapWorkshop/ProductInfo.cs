using System.Runtime.InteropServices;
using SoapWorkshop.Game;

namespace SoapWorkshop;

/// <summary>How the game names itself to the player: the version option, the window's title and the log's first line.</summary>
public static class ProductInfo
{
    public const string Name = "Soap Workshop";

    /// <summary>The name and the version, as --version prints it and the window's title shows it.</summary>
    public static string Title => $"{Name} {GameBoot.Version}";

    /// <summary>The log's first line: which build wrote the log, for a player's report of a fault.</summary>
    public static string LogLine => $"{Title} ({RuntimeInformation.RuntimeIdentifier})";
}
