/*
 * Pins down the list helpers: rotating, swapping, finding neighbours and picking at random,
 * including their behaviour at the limits of the list. Rotating and swapping change the list they
 * are given and hand the same instance back, so callers see their own list altered. Random results
 * are checked by sorting them, by drawing many times, or by using lists with a single value. The
 * last tests run ExtensionExample, which applies the helpers to its own list and logs some of the
 * results.
 */
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.Tools;

public sealed class LinQExtentsionTests : GameTest
{
    /// <summary>
    /// Compared character for character with the exception's message, so its spelling must match
    /// the thrown text exactly.
    /// </summary>
    private const string TooFew = "Попытка получить уникальных значений листа, которое превышает количество елементов листа";

    [Theory]
    [InlineData("1 2 3", "2 3 1")]
    [InlineData("7", "7")]
    public void Rotating_moves_the_first_element_to_the_end_of_the_same_list(string before, string after)
    {
        var list = Ints(before);

        LinQExtentsion.MoveFirstToEndOfList(list, out var result);

        Assert.Same(list, result);
        Assert.Equal(Ints(after), result);
    }

    [Theory]
    [InlineData(0, 2, "3 2 1")]
    [InlineData(1, 1, "1 2 3")]
    public void Swapping_exchanges_two_elements_in_place(int first, int second, string after)
    {
        var list = Ints("1 2 3");

        LinQExtentsion.SwapElements(list, first, second, out var result);

        Assert.Same(list, result);
        Assert.Equal(Ints(after), result);
    }

    [Fact]
    public void Out_of_range_indices_fail_and_change_nothing()
    {
        var list = Ints("5 6 7 8");

        Assert.Throws<ArgumentOutOfRangeException>(() => LinQExtentsion.SwapElements(list, 0, 4, out _));
        // An element needs a neighbour on both sides, so the first index (0) and the last (3 of
        // four) are refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => LinQExtentsion.FindClosestElements(list, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => LinQExtentsion.FindClosestElements(list, 3));
        Assert.Throws<ArgumentOutOfRangeException>(() => LinQExtentsion.MoveFirstToEndOfList(new List<int>(), out _));
        Assert.Throws<ArgumentOutOfRangeException>(() => LinQExtentsion.GetRandomElement(new List<int>()));
        Assert.Throws<ArgumentOutOfRangeException>(() => LinQExtentsion.GetRandomElement(Array.Empty<int>()));
        Assert.Equal(Ints("5 6 7 8"), list);
    }

    [Fact]
    public void Neighbours_are_the_elements_either_side_without_empty_references()
    {
        Assert.Equal(Ints("6 8"), LinQExtentsion.FindClosestElements(Ints("5 6 7 8"), 2));
        // Index 2 is "b". Its left neighbour is null and is left out, so the result has one
        // element instead of two.
        Assert.Equal(["c"], LinQExtentsion.FindClosestElements(["a", null, "b", "c"], 2));
    }

    [Fact]
    public void Random_picks_cover_a_list_but_an_array_never_its_last_element()
    {
        // With 300 draws from three values, the chance of missing one of them is negligible, so
        // the comparison with the full set is dependable.
        var fromList = Enumerable.Range(0, 300).Select(_ => LinQExtentsion.GetRandomElement(Ints("1 2 3"))).ToHashSet();
        var fromArray = Enumerable.Range(0, 300).Select(_ => LinQExtentsion.GetRandomElement(new[] { "a", "b" })).ToHashSet();

        Assert.Equal([1, 2, 3], fromList.Order());
        Assert.Equal(["a"], fromArray);
        // An array of one element still yields that element, although in longer arrays the last is
        // not drawn.
        Assert.Equal("only", LinQExtentsion.GetRandomElement(new[] { "only" }));
    }

    [Fact]
    public void Random_selections_with_and_without_repetition()
    {
        // Drawing three distinct values from three gives all of them in an unknown order, hence
        // the sorting before the comparison.
        var permutation = LinQExtentsion.GetRadomListFromValues(Ints("4 5 6"), 3, RandomListMode.nonRepeatable);
        Assert.Equal([4, 5, 6], permutation.Order());

        // With repetition the amount may exceed the length of the list: five draws from one value
        // give it five times.
        Assert.Equal(Ints("9 9 9 9 9"), LinQExtentsion.GetRadomListFromValues(Ints("9"), 5, RandomListMode.repeatable));
        Assert.Empty(LinQExtentsion.GetRadomListFromValues(Ints("1 2"), 0, RandomListMode.nonRepeatable));
        // A negative amount is treated like zero and gives an empty list, not an exception.
        Assert.Empty(LinQExtentsion.GetRadomListFromValues(Ints("1 2"), -1, RandomListMode.repeatable));
    }

    [Theory]
    [InlineData("4 5 6", 4)]
    [InlineData("1 1 2", 3)] // enough elements, too few distinct values: would draw for ever
    public void Asking_for_more_distinct_values_than_there_are_fails_with_the_message(string list, int amount)
    {
        var e = Assert.Throws<InvalidOperationException>(() => LinQExtentsion.GetRadomListFromValues(Ints(list), amount, RandomListMode.nonRepeatable));

        Assert.Equal(TooFew, e.Message);
    }

    [Fact]
    public void The_example_logs_its_demonstrations()
    {
        var example = Add<ExtensionExample>();
        example.someList = Ints("5 6 7 8");
        example.idForClosestElement = 1;
        example.amount = 2;
        example.repetableElements = RandomListMode.repeatable;
        example.swapFirstId = 0;
        example.swapSecondId = 3;

        example.NewListFromClosestId();
        example.SwapElements();
        example.MoveFirstElementToEnd();
        // A single value makes the random draw predictable: an amount of 2 with repetition has to
        // log 3 twice.
        example.someList = Ints("3");
        example.RandomListFromCurrent();

        // The log must hold exactly these lines, so the swap and the rotation may not log
        // anything.
        Assert.Equal(
            ["Closest elements, current element is 6", "5", "7", "Random Elemetns : ", "3", "3"],
            Log.Recent.Select(e => e.Text));
        Assert.True(example.IsGreaterThanZero(1));
        Assert.False(example.IsGreaterThanZero(0));
    }

    [Fact]
    public void Swapping_then_rotating_in_the_example_changes_its_list()
    {
        var example = Add<ExtensionExample>();
        example.someList = Ints("5 6 7 8");
        example.swapSecondId = 3;

        example.SwapElements();
        example.MoveFirstElementToEnd();

        // Swapping indices 0 and 3 gives 8 6 7 5, and moving the first element to the end gives 6
        // 7 5 8. The second step works on the result of the first.
        Assert.Equal(Ints("6 7 5 8"), example.someList);
    }

    /// <summary>
    /// Needs at least one number, since int.Parse rejects an empty text; empty lists are therefore
    /// created directly in the tests.
    /// </summary>
    private static List<int> Ints(string text) => [.. text.Split(' ').Select(int.Parse)];
}
