using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>Small generic list tools: rotate, swap, random picks, neighbours and random selections.</summary>
public static class LinQExtentsion
{
    private const string NotEnoughValues = "Попытка получить уникальных значений листа, которое превышает количество елементов листа";

    /// <summary>Moves the first element to the end of the same list.</summary>
    public static void MoveFirstToEndOfList<T>(List<T> list, out List<T> result)
    {
        ArgumentOutOfRangeException.ThrowIfZero(list.Count, nameof(list));
        var first = list[0];
        list.RemoveAt(0);
        list.Add(first);
        result = list;
    }

    /// <summary>Exchanges two elements of the same list.</summary>
    public static void SwapElements<T>(List<T> list, int firstId, int secondId, out List<T> result)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(firstId);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(firstId, list.Count);
        ArgumentOutOfRangeException.ThrowIfNegative(secondId);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(secondId, list.Count);
        (list[firstId], list[secondId]) = (list[secondId], list[firstId]);
        result = list;
    }

    public static T GetRandomElement<T>(List<T> list)
    {
        ArgumentOutOfRangeException.ThrowIfZero(list.Count, nameof(list));
        return list[GameRandom.Range(0, list.Count)];
    }

    /// <summary>An element below the last one: the draw stops short of the array's end, so a one-element array gives its only element.</summary>
    public static T GetRandomElement<T>(T[] array)
    {
        ArgumentOutOfRangeException.ThrowIfZero(array.Length, nameof(array));
        return array[GameRandom.Range(0, array.Length - 1)];
    }

    /// <summary>The elements either side of <paramref name="id"/>, leaving out empty references.</summary>
    public static List<T> FindClosestElements<T>(List<T> list, int id)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(id, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(id, list.Count - 2);
        var result = new List<T>(2);
        if (list[id - 1] is not null) result.Add(list[id - 1]);
        if (list[id + 1] is not null) result.Add(list[id + 1]);
        return result;
    }

    /// <summary>
    /// <paramref name="amount"/> random elements; without repetition each drawn value is distinct. Asking for more
    /// distinct values than the list holds fails before drawing anything.
    /// </summary>
    public static List<T> GetRadomListFromValues<T>(List<T> list, int amount, RandomListMode repetable)
    {
        var result = new List<T>(Math.Max(0, amount));
        if (amount <= 0) return result;
        if (repetable == RandomListMode.repeatable)
        {
            for (var i = 0; i < amount; i++) result.Add(GetRandomElement(list));
            return result;
        }
        // Duplicates in the list would leave too few distinct values, and the draw below would never end.
        if (list.Count < amount || list.Distinct().Count() < amount) throw new InvalidOperationException(NotEnoughValues);
        for (var i = 0; i < amount; i++)
        {
            T drawn;
            do drawn = GetRandomElement(list);
            while (result.Contains(drawn));
            result.Add(drawn);
        }
        return result;
    }
}
