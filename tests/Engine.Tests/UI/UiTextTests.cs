/*
 * Checks that a text component shows numbers as plain digits, switches freely between number and
 * text, and does not allocate while counting. It needs no engine or scene, as it reads the
 * characters straight from the component.
 */
namespace SoapWorkshop.Engine.Tests.UI;

public sealed class UiTextTests
{
    [Theory]
    [InlineData(0, "0")]
    [InlineData(1234567, "1234567")]
    [InlineData(-42, "-42")]
    [InlineData(long.MinValue, "-9223372036854775808")]
    public void A_number_shows_its_invariant_digits_and_reads_back_as_text(long value, string shown)
    {
        var text = new UiText { Text = "old" };
        text.SetNumber(value);
        Assert.Equal(shown, text.Characters.ToString());
        Assert.Equal(shown, text.Text);
        text.Text = "new";
        Assert.Equal("new", text.Characters.ToString());
    }

    [Fact]
    public void A_counter_changing_every_frame_allocates_nothing()
    {
        var text = new UiText();
        // One call before the measurement keeps first-use costs out of it. The loop then grows
        // from three digits to five, so longer numbers must not allocate either.
        text.SetNumber(1);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 300; i < 10_300; i++) text.SetNumber(i);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal("10299", text.Characters.ToString());
    }
}
