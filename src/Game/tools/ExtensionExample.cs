/*
 * Tries out the LinQExtentsion tools on someList; the swap and the rotation change that list in
 * place, so later calls start from the altered order.
 */
using System.Globalization;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>Runs one list tool at a time on a list from the level data and logs the result.</summary>
public sealed class ExtensionExample : Behaviour
{
    public List<int> someList = [];
    public int swapFirstId;
    public int swapSecondId;
    /// <summary>
    /// Needs a neighbour on both sides, so it must lie between 1 and the count minus 2; with [5, 7,
    /// 9] only 1 works, and the log shows 7, then 5 and 9.
    /// </summary>
    public int idForClosestElement;
    public RandomListMode repetableElements;
    public int amount;

    public void GetRandomValueFromList() => Log.Info(Number(LinQExtentsion.GetRandomElement(someList)));

    public void SwapElements()
    {
        LinQExtentsion.SwapElements(someList, swapFirstId, swapSecondId, out var result);
        someList = result;
    }

    public void MoveFirstElementToEnd()
    {
        LinQExtentsion.MoveFirstToEndOfList(someList, out var result);
        someList = result;
    }

    public void NewListFromClosestId()
    {
        var closest = LinQExtentsion.FindClosestElements(someList, idForClosestElement);
        Log.Info("Closest elements, current element is " + Number(someList[idForClosestElement]));
        foreach (var value in closest) Log.Info(Number(value));
    }

    /// <summary>
    /// Throws in nonRepeatable mode when amount exceeds the number of distinct values: [3, 3, 4]
    /// can give 2, not 3.
    /// </summary>
    public void RandomListFromCurrent()
    {
        var drawn = LinQExtentsion.GetRadomListFromValues(someList, amount, repetableElements);
        Log.Info("Random Elemetns : ");
        foreach (var value in drawn) Log.Info(Number(value));
    }

    public bool IsGreaterThanZero(int value) => value > 0;

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
