/*
 * Checks three small shared pieces: the cooldown timer, the random draw of an enum value, and the
 * numbers behind the item enums. The cooldown tests move real time by hand through Clock, which
 * the constructor keeps from running on with each frame. The enum tests need no clock; they draw
 * from GameRandom and seed it only where the exact draw matters.
 */
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.Core;

public sealed class VocabularyTests : GameTest
{
    public VocabularyTests() => Clock.FrameStep = 0; // real time moves only when a test advances the clock

    /// <summary>
    /// 1/1024 is a power of two and so exact in binary; the rows at the boundary do not hinge on
    /// rounding.
    /// </summary>
    [Theory]
    [InlineData(1.0, 0.5, false)]
    [InlineData(1.0, 1.0, false)]
    [InlineData(1.0, 1.0 + 1.0 / 1024, true)]
    [InlineData(0.0, 0.0, false)]
    [InlineData(0.0, 1.0 / 1024, true)]
    public void A_cooldown_is_elapsed_only_after_more_than_its_length(float length, double after, bool elapsed)
    {
        // Moves off the starting time, so a Reset that did nothing would show: 4.5 s since the
        // start would count as elapsed for a length of 1.
        Clock.Advance(4);
        var cooldown = new Cooldown(length);
        cooldown.Reset();

        Clock.Advance(after);

        Assert.Equal(elapsed, cooldown.IsElapsed);
        // The second read shows that asking does not restart the cooldown.
        Assert.Equal(elapsed, cooldown.IsElapsed);
        Assert.Equal(length, cooldown.TotalTime);
    }

    [Fact]
    public void A_cooldown_reads_real_time_and_one_never_reset_counts_from_start_up()
    {
        var cooldown = new Cooldown(2);
        Assert.False(cooldown.IsElapsed);

        // With game time frozen, only the real clock can carry the cooldown past its 2 s.
        Time.Scale = 0;
        Clock.Advance(2.5);
        EngineLoop.RunFrame();

        Assert.True(cooldown.IsElapsed);
        cooldown.Reset();
        Assert.False(cooldown.IsElapsed);
    }

    [Fact]
    public void Random_enum_values_cover_every_declared_value()
    {
        // Unseeded, but with seven colours an even draw misses a given one 500 times running with
        // a chance of (6/7)^500, below 10^-33.
        var colours = Enumerable.Range(0, 500).Select(_ => EnumExtention.RandomEnumValue<ItemColors>()).ToHashSet();
        var kinds = Enumerable.Range(0, 500).Select(_ => EnumExtention.RandomEnumValue<ItemTypes>()).ToHashSet();

        Assert.Equal(Enum.GetValues<ItemColors>().ToHashSet(), colours);
        Assert.Equal(Enum.GetValues<ItemTypes>().ToHashSet(), kinds);
    }

    /// <summary>
    /// Declared out of order on purpose: Enum.GetValues sorts by unsigned value (0, 3, -2, -1), so
    /// neither that nor the declaration order passes for the ascending one.
    /// </summary>
    private enum Signed { Minus2 = -2, Zero = 0, Three = 3, Minus1 = -1 }

    [Fact]
    public void A_random_enum_value_indexes_the_values_in_ascending_numeric_order()
    {
        Signed[] ascending = [Signed.Minus2, Signed.Minus1, Signed.Zero, Signed.Three];
        for (var seed = 0; seed < 20; seed++)
        {
            GameRandom.Seed(seed);
            var index = GameRandom.Range(0, ascending.Length);
            // Seeding again replays the draw, so both indexes agree as long as RandomEnumValue
            // draws once, over the same range.
            GameRandom.Seed(seed);

            Assert.Equal(ascending[index], EnumExtention.RandomEnumValue<Signed>());
        }
    }

    [Fact]
    public void Item_enumerations_have_their_stored_numbers()
    {
        // Saves keep the numbers: later kinds are appended after these, never slotted in.
        var kinds = Enum.GetValues<ItemTypes>();
        Assert.Equal(Enumerable.Range(0, kinds.Length), kinds.Select(v => (int)v));
        Assert.Equal("None Flower Soap LiquidSoap GrindedFlower Water Perfume Wax ScentedWax Candle", string.Join(' ', Enum.GetNames<ItemTypes>().Take(10)));
        // Compared whole, unlike the kinds above: a colour added even at the end fails here.
        Assert.Equal("Red Yellow Purple Lime Blue Pink White", string.Join(' ', Enum.GetNames<ItemColors>()));
        Assert.Equal([0, 1, 2, 3, 4, 5, 6], Enum.GetValues<ItemColors>().Select(v => (int)v));
    }
}
