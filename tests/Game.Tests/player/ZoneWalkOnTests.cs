using System.Numerics;
using SoapWorkshop.Engine;
using SoapWorkshop.Game.Tests.Levels;

namespace SoapWorkshop.Game.Tests.Player;

/// <summary>
/// Letting go in the soap workshop after its lessons: towards a live zone the player walks on into it and stands;
/// towards none, or inside a zone, it stops where it was let go.
/// </summary>
public sealed class ZoneWalkOnTests : WorkshopTest
{
    private static readonly Vector2 Centre = new(640, 360);

    public ZoneWalkOnTests() => OpenSoap(new SaveData { isTutorialCompleted = true, hadTutorialForTrashCan = true });

    public enum Case
    {
        // Right towards the east wall: no zone in the way.
        TowardsNothing,
        // Down and right towards the soap tray, empty so its zone is hidden.
        TowardsAHiddenZone,
        // Up and right past the mould, which takes nothing carried, to the first flower box beyond it.
        PastAMachineThatTakesNothing,
        // Left into the bin's zone, held until inside it: it stays there though the wall lies ahead.
        LetGoInsideAZone,
    }

    [Theory]
    [InlineData(Case.TowardsNothing, null)]
    [InlineData(Case.TowardsAHiddenZone, null)]
    [InlineData(Case.PastAMachineThatTakesNothing, "flowerPickUp")]
    [InlineData(Case.LetGoInsideAZone, "TrashBin")]
    public void Let_go_the_player_walks_on_into_the_live_zone_ahead_or_stops_where_it_is(Case @case, string? station)
    {
        var (way, seconds) = @case switch
        {
            Case.TowardsNothing => (new Vector2(1, 0), 0.3),
            Case.TowardsAHiddenZone => (new Vector2(1, -1), 0.3),
            Case.PastAMachineThatTakesNothing => (new Vector2(1, 1), 0.15),
            _ => (new Vector2(-1, 0), 0.0),
        };
        var bin = Find<ThrowAwayItemsPoint>().GetComponentInChildren<InteractZone>()!;
        Finger.Press(Centre);
        Frame();
        var end = Time.GameTime + seconds;
        while (Time.GameTime < end || (@case == Case.LetGoInsideAZone && !bin.Contains(Player.Transform.Position)))
        {
            Finger.MoveTo(Centre + Vector2.Normalize(way) * 120);
            Frame();
        }
        Finger.Release();
        Frame();
        var letGoAt = Player.Transform.Position;
        Until(() => !Player.IsMoving && !Player.IsWalkingOn, 15);

        if (station is null)
        {
            Assert.True(Vector3.Distance(letGoAt, Player.Transform.Position) < 0.15f, $"let go at {letGoAt}, stopped at {Player.Transform.Position}");
            return;
        }
        var zone = SceneManager.ActiveScene.Roots.First(r => r.Name == station).GetComponentInChildren<InteractZone>()!;
        Assert.True(zone.Contains(Player.Transform.Position), $"stopped at {Player.Transform.Position}, outside {station}'s zone at {zone.Transform.Position}");
    }
}
