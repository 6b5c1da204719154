/*
 * Opens the real workshops and reads the two texts of Introductions: the title as a level opens,
 * and the line as the player steps into a machine's zone. The alpha of each text's group tells
 * whether it shows, 1 for shown and 0 for gone. A kind already introduced has an entry in the
 * save's paidForPoints under the key from SaveName, which is how it stays known across a restart.
 */
using SoapWorkshop.Engine;
using SoapWorkshop.Game.Tests.Levels;

namespace SoapWorkshop.Game.Tests.Presentation;

/// <summary>The workshop's name when it opens, and each machine kind's line the first time the player meets one, in the real workshops.</summary>
public sealed class IntroductionsTests : WorkshopTest
{
    private static readonly SaveData AfterLessons = new() { isTutorialCompleted = true, hadTutorialForTrashCan = true };

    /// <summary>
    /// Looked up at each use, so checks after a restart read the instance of that moment.
    /// </summary>
    private static Introductions Notes => Introductions.instance.Value!;

    /// <summary>
    /// The cases come from the build list, so a workshop added there is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<int> Workshops() => [.. Enumerable.Range(0, BuildList.Workshops.Length)];

    [Theory, MemberData(nameof(Workshops))]
    public void Each_workshop_shows_its_name_for_a_moment_when_it_opens(int workshop)
    {
        var plan = BuildList.Workshops[workshop];
        Open(plan.Build, AfterLessons, plan.Name);
        Frame();
        Assert.Equal((plan.Title, 1f), (Notes.title.Text, Notes.titleGroup.Alpha));
        Assert.Equal(0, Notes.lineGroup.Alpha);
        RunFor(Introductions.TitleSeconds + 0.1);
        Assert.Equal(0, Notes.titleGroup.Alpha);
    }

    [Fact]
    public void A_machine_kind_is_introduced_the_first_time_the_player_meets_one_and_never_again_after_a_restart()
    {
        OpenSoap(AfterLessons);
        var mould = Station<ItemTransformer>("soapMold").InteractZone;
        StandIn(mould);
        Assert.Equal(("Soap mould: liquid soap: a soap bar", 1f), (Notes.line.Text, Notes.lineGroup.Alpha));
        RunFor(Introductions.LineSeconds + 0.1);
        Assert.Equal(0, Notes.lineGroup.Alpha);

        // Standing at another zone in between makes the return to the mould a fresh arrival.
        StandIn(Source("soapPickUp").InteractZone);
        StandIn(mould);
        Assert.Equal(0, Notes.lineGroup.Alpha);

        Restart();
        Assert.True(SaveSystem.Instance.Data.paidForPoints.ContainsKey(Introductions.SaveName("Soap mould")));
        // The zone is found again, because the variable above was taken before the restart.
        StandIn(Station<ItemTransformer>("soapMold").InteractZone);
        Assert.Equal(0, Notes.lineGroup.Alpha);
        // Another kind still has its say, from its own entry.
        StandIn(Station<TwoIngredientTransformer>("blender").InteractZone);
        Assert.Equal(($"{MixerKinds.Blender.Name}: {MixerKinds.Blender.Hint}", 1f), (Notes.line.Text, Notes.lineGroup.Alpha));
    }
}
