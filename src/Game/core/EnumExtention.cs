using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

public static class EnumExtention
{
    /// <summary>One of <typeparamref name="T"/>'s declared values, drawn uniformly with the game's generator.</summary>
    public static T RandomEnumValue<T>() where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        return values[GameRandom.Range(0, values.Length)];
    }
}
