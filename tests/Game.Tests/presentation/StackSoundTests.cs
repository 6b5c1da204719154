/*
 * Checks the pitch of the pick-up and put-down sounds against the height of the player's stack.
 * Three flowers are carried and then taken out again, and the requests queued in AudioOutput are
 * sorted by clip.
 */
using SoapWorkshop.Engine;
using SoapWorkshop.Game.Tests.Stations;

namespace SoapWorkshop.Game.Tests.Presentation;

/// <summary>Picking up and putting down sound higher the taller the player's stack.</summary>
public class StackSoundTests : StationTest
{
    [Fact]
    public void Each_item_picked_up_sounds_higher_than_the_last_and_putting_down_comes_back_down()
    {
        Add<GameAudio>("GameAudio");
        Frame();
        // Throws away whatever start-up queued, so only the stack's sounds are read below.
        AudioOutput.Drain([]);
        for (var i = 0; i < 3; i++) Carry(ItemTypes.Flower);
        for (var i = 0; i < 3; i++) Stack.GetItemOfType(ItemTypes.Flower);

        var heard = new List<AudioRequest>();
        AudioOutput.Drain(heard);
        var ups = heard.Where(r => r.Clip == Sounds.PickUp).Select(r => r.Pitch).ToList();
        var downs = heard.Where(r => r.Clip == Sounds.PutDown).Select(r => r.Pitch).ToList();
        Assert.Equal(3, ups.Count);
        Assert.Equal(ups.Order(), ups);
        // Being sorted allows equal pitches; three distinct values make the climb strict.
        Assert.Equal(3, ups.Distinct().Count());
        Assert.Equal(3, downs.Count);
        Assert.Equal(downs.OrderDescending(), downs);
        Assert.True(downs[^1] < ups[^1]);
    }
}
