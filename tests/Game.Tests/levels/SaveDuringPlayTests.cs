using System.Numerics;
using SoapWorkshop.Engine;
using SoapWorkshop.Tests.Shared;

namespace SoapWorkshop.Game.Tests.Levels;

/// <summary>
/// The file follows the play without a focus loss, so a run that is killed loses little: the moments that matter
/// at once, any other change within 20 s of play. The file is read as a killed run would leave it.
/// </summary>
public sealed class SaveDuringPlayTests : WorkshopTest
{
    private SaveData InFile()
    {
        SaveSystem.Instance.WaitForWrite();
        return ReadSave()!;
    }

    private static UnlockNewZonePoint Pad(string name)
    {
        var found = new List<UnlockNewZonePoint>();
        foreach (var root in SceneManager.ActiveScene.Roots) root.GetComponentsInChildren(found, includeInactive: true);
        return found.Single(p => p.nameForSave == name);
    }

    [Fact]
    public void A_completed_purchase_a_finished_tutorial_phase_and_a_won_level_are_in_the_file_at_once()
    {
        OpenSoap();
        RunFor(0.6);

        // A sale ends the phase, then pays into the pile: the write holds both.
        SellingPoint.OnItemSold.Invoke();
        Find<CashStack>().AddCash(5, Vector3.Zero);
        Frame();
        Assert.Equal((2, 5), (InFile().tutorialPhase, InFile().cash));

        var storeroom = Pad("L1 Storeroom");
        CashManager.Instance.AddCash(storeroom.Price);
        while (!storeroom.IsOpen) storeroom.Pay();
        Frame();
        Assert.Equal(storeroom.Price, InFile().paidForPoints["L1 Storeroom"]);

        // Whatever the win pays in its frame is in the write too; the five bills still lie in the pile.
        CashManager.Instance.AddCash(7);
        GameManager.Instance.Win(0);
        Frame();
        Assert.True(GameManager.WonThisRun.Value);
        Assert.Equal(CashManager.Instance.Cash + 5, InFile().cash);
        Assert.True(InFile().cash >= 12);
    }

    [Fact]
    public void Any_other_change_is_in_the_file_within_20_seconds_of_play_and_a_failed_write_is_tried_again()
    {
        // The save lies on a disk that fills up during play.
        using var disk = ScratchMount.Full();
        disk.Free();
        var target = Path.Combine(disk.Folder, "save.osl");
        WriteSave(new SaveData { cash = 40, isTutorialCompleted = true, tutorialPhase = 11 });
        File.Move(SavePath, target);
        File.CreateSymbolicLink(SavePath, target);
        OpenSoap();
        RunFor(0.6);

        CashManager.Instance.AddCash(12);
        RunFor(20.1);
        Assert.Equal(52, InFile().cash);

        disk.Fill();
        CashManager.Instance.AddCash(1);
        RunFor(20.1);
        SaveSystem.Instance.WaitForWrite();
        Frame();
        Assert.True(SaveSystem.Instance.Unsaved);
        Assert.Contains(Log.Recent, e => e.Level == LogLevel.Error && e.Text.Contains("could not be written"));
        Assert.Equal(52, ReadSave()!.cash);

        disk.Free();
        RunFor(20.1);
        Assert.Equal(53, InFile().cash);
        Frame();
        Assert.False(SaveSystem.Instance.Unsaved);
    }

    [Fact]
    public void Bills_lying_at_the_counter_are_counted_into_the_cash_in_the_file_and_come_back_after_a_restart()
    {
        OpenSoap(new SaveData { cash = 40, isTutorialCompleted = true, tutorialPhase = 11 });
        RunFor(0.6);
        var pile = Find<CashStack>();

        pile.AddCash(20, pile.Transform.Position);
        RunFor(20.1);
        Assert.Equal(60, InFile().cash);
        Assert.Equal(40, CashManager.Instance.Cash);

        // Still on the way in when the game closes.
        pile.AddCash(15, pile.Transform.Position);
        Frames(3);
        Restart();
        RunFor(0.6);

        Assert.Equal(75, CashManager.Instance.Cash);
        Assert.Equal(0, Find<CashStack>().BillsMade);
    }
}
