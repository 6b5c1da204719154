/*
 * Starts the game through its loader scene with a save that decides which workshop opens, then
 * checks the music request and the sound of each machine. Machines are not worked for real: their
 * start event is raised by hand and the requests it leaves pending are read.
 */
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.Presentation;

/// <summary>The real workshops' sound: its own music, and every machine, also those behind closed pads, sounds at work.</summary>
public class WorkshopSoundTests : GameTest
{
    [Theory]
    [InlineData(null, 3, "SoapMusic")]
    [InlineData("perfume-workshop", 2, "PerfumeMusic")]
    [InlineData("candle-workshop", 3, "CandleMusic")]
    public void Each_workshop_plays_its_music_and_each_machine_its_own_sound_when_it_starts_work(string? save, int machineCount, string music)
    {
        // With null no save is copied in, and the game opens the soap workshop. A save has to be
        // in place before the loader scene runs.
        if (save is not null)
        {
            Directory.CreateDirectory(DataFolder);
            File.Copy(Path.Combine(TestsFolder(), "data", save, Path.GetFileName(SavePath)), SavePath);
        }
        SceneManager.SetBuildList(BuildList.Scenes());
        SceneManager.Load(BuildList.Loader);
        RunFor(1);
        var machines = new List<ItemTransformer>();
        // Inactive objects are included because machines behind closed pads are not active yet.
        foreach (var root in SceneManager.ActiveScene.Roots) root.GetComponentsInChildren(machines, includeInactive: true);
        Assert.Equal(machineCount, machines.Count);
        // Has to come before the loop, whose first drain would throw the music's request away.
        Assert.Contains(AudioOutput.Pending, r => r is { Kind: AudioRequestKind.Play, Loop: true } && r.Clip!.Name == music && r.Clip.Length >= 60);

        foreach (var machine in machines)
        {
            // Emptied for each machine, so Assert.Single counts the requests of that machine
            // alone.
            AudioOutput.Drain([]);
            machine.OnTransformationStarted.Invoke();
            // A machine with a name not listed throws instead of passing unnoticed, so a new
            // machine needs a line here.
            var expected = machine.SceneObject.Name switch
            {
                "flowerGrinder" => Sounds.Grinder,
                "blender" => Sounds.Blender,
                "boilingFlask" => Sounds.Flask,
                "soapMold" => Sounds.Mould,
                "meltingPot" => Sounds.MeltingPot,
                "candleRack" => Sounds.CandleRack,
                var other => throw new InvalidOperationException($"no sound expected for {other}"),
            };
            Assert.Equal(expected, Assert.Single(AudioOutput.Pending).Clip);
        }
    }

    /// <summary>
    /// The compiler fills in the path of this source file, and two folders up from its own is the
    /// tests folder. The sources must therefore still be where they were built.
    /// </summary>
    private static string TestsFolder([System.Runtime.CompilerServices.CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", ".."));
}
