using System.Diagnostics;

namespace SoapWorkshop.Tests.Shared;

/// <summary>Things that can stand where a file is written: each made under a name in a scratch folder.</summary>
public static class Destinations
{
    /// <summary>Every kind, plain and behind a link, and a link to itself.</summary>
    public static readonly string[] Kinds =
    [
        "regular", "missing", "device", "pipe", "folder",
        "link to regular", "link to missing", "link to device", "link to pipe", "link to folder", "link loop",
    ];

    /// <summary>Kinds a write may replace (following a link to the file it names).</summary>
    public static bool Replaceable(string kind) => kind is "regular" or "missing" or "link to regular" or "link to missing";

    public const string OldContent = "the file that was there\n";

    /// <summary>Makes <paramref name="kind"/> at <paramref name="path"/>; a link's target is <paramref name="path"/> + ".target".</summary>
    public static void Make(string kind, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        const string link = "link to ";
        if (kind == "link loop")
        {
            File.CreateSymbolicLink(path, path);
            return;
        }
        if (kind.StartsWith(link, StringComparison.Ordinal))
        {
            Make(kind[link.Length..], path + ".target");
            File.CreateSymbolicLink(path, path + ".target");
            return;
        }
        switch (kind)
        {
            case "regular": File.WriteAllText(path, OldContent); break;
            case "missing": break;
            case "folder": Directory.CreateDirectory(path); break;
            case "pipe": Run("mkfifo", path); break;
            // The null device's numbers: a write that reached it would change nothing, and replacing it shows.
            case "device": Run("mknod", path, "c", "1", "3"); break;
            default: throw new ArgumentException($"no destination kind {kind}");
        }
    }

    /// <summary>Whether the destination of <paramref name="kind"/> at <paramref name="path"/> is as <see cref="Make"/> left it.</summary>
    public static bool Unchanged(string kind, string path)
    {
        var isLink = kind.StartsWith("link", StringComparison.Ordinal);
        if (isLink && new FileInfo(path).LinkTarget is null) return false;
        var target = kind.StartsWith("link to ", StringComparison.Ordinal) ? path + ".target" : path;
        return kind.Replace("link to ", "", StringComparison.Ordinal) switch
        {
            "regular" => File.ReadAllText(target) == OldContent,
            "missing" => !File.Exists(target) && !Directory.Exists(target),
            "folder" => Directory.Exists(target) && Directory.GetFileSystemEntries(target).Length == 0,
            "pipe" => TypeName(target) == "fifo",
            "device" => TypeName(target) == "character special file",
            _ => new FileInfo(path).LinkTarget == path,
        };
    }

    private static string TypeName(string path)
    {
        using var process = Process.Start(new ProcessStartInfo("stat", ["-c", "%F", path]) { RedirectStandardOutput = true })!;
        var name = process.StandardOutput.ReadToEnd().Trim();
        process.WaitForExit();
        return name;
    }

    public static void Run(string program, params string[] args)
    {
        using var process = Process.Start(new ProcessStartInfo(program, args) { RedirectStandardError = true })!;
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"{program} {string.Join(' ', args)}: {errors.Trim()}");
    }
}
