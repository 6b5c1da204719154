namespace SoapWorkshop.Game;

/// <summary>A colour-settings asset: one record per item colour.</summary>
public abstract class ColorSettings<TData> where TData : struct, IItemColorData
{
    /// <summary>Game data; must hold at least one record.</summary>
    public TData[] settings = [];

    /// <summary>The first record for <paramref name="color"/>; a colour without a record gets the first record.</summary>
    public TData GetData(ItemColors color)
    {
        if (settings.Length == 0) throw new InvalidOperationException($"{GetType().Name} holds no colour records.");
        foreach (var data in settings)
            if (data.Color == color) return data;
        return settings[0];
    }
}
