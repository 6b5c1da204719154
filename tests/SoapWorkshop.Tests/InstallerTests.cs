using System.Diagnostics;

namespace SoapWorkshop.Tests;

/// <summary>
/// The Linux installer run on a package that holds it, its menu entry and a stand-in game that notes how it was
/// started; the entry is then launched as a desktop's launcher reads it.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class InstallerTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("soap-installer-tests").FullName;
    private readonly string package;
    private readonly string started;

    public InstallerTests()
    {
        package = Path.Combine(root, "package");
        started = Path.Combine(root, "started");
        var dist = Path.Combine(RepositoryFolder(), "dist", "linux");
        Directory.CreateDirectory(Path.Combine(package, "icons", "hicolor", "64x64", "apps"));
        // Zero bytes are enough, as no test here looks at the picture.
        File.WriteAllBytes(Path.Combine(package, "icons", "hicolor", "64x64", "apps", "soap-workshop.png"), []);
        foreach (var file in (string[])["install.sh", "uninstall.sh", "soap-workshop.desktop"])
            File.Copy(Path.Combine(dist, file), Path.Combine(package, file));
        // The stand-in writes its own path and its arguments, one a line, where the test looks.
        File.WriteAllText(Path.Combine(package, "SoapWorkshop"), $"#!/bin/sh\nprintf '%s\\n' \"$0\" \"$@\" > '{started}'\n");
        // Octal 755: WriteAllText makes a file without execute bits, and the menu entry has to
        // start this one as a program.
        File.SetUnixFileMode(Path.Combine(package, "SoapWorkshop"), (UnixFileMode)0b111_101_101);
    }

    [Theory]
    [InlineData("with space")]
    [InlineData("it's")]
    [InlineData("say \"soap\"")]
    [InlineData(@"back\slash")]
    [InlineData("$HOME")]
    [InlineData("`id`")]
    [InlineData("100%")]
    [InlineData("%f %u")]
    [InlineData("salt & pepper")]
    [InlineData("pipe|line")]
    [InlineData(@"all ' "" \ $ ` % & | ; # ~ *")]
    public void The_menu_entry_starts_the_installed_game_wherever_it_is_installed(string name)
    {
        // The odd name is a folder above the data folder, so it ends up inside the path the entry
        // must quote: "100%" gives root/100%/share/soap-workshop-game/SoapWorkshop.
        var data = Path.Combine(root, name, "share");

        var (status, output) = Install(("XDG_DATA_HOME", data));
        Assert.True(status == 0, output);
        var entry = Path.Combine(data, "applications", "soap-workshop.desktop");
        var (launched, said) = Run("gio", ["launch", entry], []);

        Assert.True(launched == 0, said);
        // gio can return before the game has written its file. Waiting for the closing line break
        // keeps the test from reading half a path.
        Assert.True(ExecutableRun.WaitUntil(() => File.Exists(started) && File.ReadAllText(started).EndsWith('\n'), 10), "the entry started nothing");
        // Equality also proves the entry passes no argument: printf repeats its format for each
        // one, so a stray "%f" would add a second line.
        Assert.Equal(Path.Combine(data, "soap-workshop-game", "SoapWorkshop") + "\n", File.ReadAllText(started));
    }

    [Theory]
    [InlineData("line\nbreak")]
    [InlineData("ends in a line break\n")]
    public void A_path_no_menu_entry_can_hold_is_refused_before_anything_is_copied(string name)
    {
        var data = Path.Combine(root, name, "share");

        var (status, output) = Install(("XDG_DATA_HOME", data));

        Assert.Equal(2, status);
        Assert.Single(output.TrimEnd('\n').Split('\n'));
        Assert.Contains("line break", output);
        // Looks at the topmost folder an install would have made, so even an empty parent left
        // behind fails the case.
        Assert.False(Directory.Exists(Path.Combine(root, name)));
    }

    [Fact]
    public void Without_a_home_or_a_data_folder_the_installer_says_so_in_one_line()
    {
        // With no pairs given, the script sees PATH and neither of the two folder variables.
        var (status, output) = Install();

        Assert.Equal(2, status);
        Assert.Equal("install.sh: neither HOME nor XDG_DATA_HOME is set, so there is no folder to install into\n", output);
    }

    // The same folder reached by another spelling (a link, a trailing slash) must not be taken for another one.
    [Theory]
    [InlineData("installed copy")]
    [InlineData("trailing slash")]
    [InlineData("through a link")]
    [InlineData("a copy inside")]
    public void The_installer_run_from_the_installed_game_refuses_and_leaves_it_whole(string how)
    {
        var data = Path.Combine(root, "share");
        // A good first install puts the game and its own install.sh in place; the cases below run
        // the script from there.
        Assert.Equal(0, Install(("XDG_DATA_HOME", data)).Status);
        var game = Path.Combine(data, "soap-workshop-game");
        var script = Path.Combine(game, "install.sh");
        var env = ("XDG_DATA_HOME", data);
        // "installed copy" matches no label and keeps the plain script and folder set above.
        switch (how)
        {
            case "trailing slash": env = ("XDG_DATA_HOME", data + "/"); break;
            case "through a link":
                // Only the script's path goes through the link while XDG_DATA_HOME stays direct,
                // so the two spellings differ as text though they lead to one folder.
                Directory.CreateSymbolicLink(Path.Combine(root, "link"), data);
                script = Path.Combine(root, "link", "soap-workshop-game", "install.sh");
                break;
            case "a copy inside":
                // The source now lies below the target, so a check that the two folders are equal
                // would not catch it. GetFiles lists files only, so the new folder is not copied
                // into itself.
                Directory.CreateDirectory(Path.Combine(game, "again"));
                foreach (var file in Directory.GetFiles(game)) File.Copy(file, Path.Combine(game, "again", Path.GetFileName(file)));
                script = Path.Combine(game, "again", "install.sh");
                break;
        }

        var (status, output) = Run("sh", [script], [env]);

        Assert.Equal(2, status);
        Assert.Single(output.TrimEnd('\n').Split('\n'));
        Assert.True(File.Exists(Path.Combine(game, "SoapWorkshop")), "the installed game is gone");
        Assert.True(File.Exists(Path.Combine(data, "applications", "soap-workshop.desktop")));
    }

    private (int Status, string Output) Install(params (string Name, string Value)[] environment) =>
        Run("sh", [Path.Combine(package, "install.sh")], environment);

    // A bare environment, as a menu or a fresh login has it: only what the case names, and the system's tools.
    private static (int Status, string Output) Run(string program, string[] args, (string Name, string Value)[] environment)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        // Drops the HOME and XDG_DATA_HOME inherited from whoever runs the tests, so no install
        // can land in their own home.
        start.Environment.Clear();
        start.Environment["PATH"] = "/usr/local/bin:/usr/bin:/bin";
        foreach (var (name, value) in environment) start.Environment[name] = value;
        using var process = Process.Start(start)!;
        // One stream is read in the background while the other is read here. Read one after the
        // other, a child that fills the pipe not yet read would block, and both sides would wait
        // for good.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, errors + output.Result);
    }

    private static string RepositoryFolder()
    {
        // Climbs from the test binaries' folder; Parent is null above the root, which ends the
        // search.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "dist", "linux", "install.sh"))) return dir.FullName;
        throw new DirectoryNotFoundException("no dist/linux/install.sh above " + AppContext.BaseDirectory);
    }

    public void Dispose() => Directory.Delete(root, recursive: true);
}
