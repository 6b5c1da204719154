using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

public static class EnumExtention
{
    /// <summary>One of <typeparamref name="T"/>'s declared values, drawn uniformly with the game's generator.</summary>
    public static T RandomEnumValue<T>() where T : struct, Enum
    {
        // The framework lists values by their unsigned bits, which puts negative ones last; the draw indexes them
        // in ascending numeric order.
        var values = Enum.GetValues<T>();
        Array.Sort(values);
        return values[GameRandom.Range(0, values.Length)];
    }
}
