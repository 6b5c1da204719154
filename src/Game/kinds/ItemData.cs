/*
 * Assembles the GameConfig from which ItemKinds reads the colour records of its first kinds.
 * Reading Config asks ArtCache for the "GameConfig" entry, and the factory fills each settings
 * list by passing a small lambda to Records. That lambda gathers one colour's meshes, icons and
 * tints from the art classes. The factory itself calls ArtCache.Get for the disabled material, so
 * the cache is entered again while the config is being made.
 */
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>The game's stored configuration asset: the first five kinds' colour records for all seven colours.</summary>
public static class ItemData
{
    /// <summary>Built once per engine start from the shared item art.</summary>
    public static GameConfig Config => ArtCache.Get("GameConfig", static () => new GameConfig
    {
        flowerColorSettings = new() { settings = Records(static c => new FlowerColorData(c, FlowerArt.Mesh(c), FlowerArt.InGrinder(c))) },
        grindedFlowerColorSettings = new()
        {
            settings = Records(static c => new GrindedFlowerColorData(c, GrindedFlowerArt.Mesh(c), GrindedFlowerArt.InBlender(c),
                GrindedFlowerArt.MixedInBlender(c), ItemColorTable.ColorOf(c), GrindedFlowerArt.Icon(c))),
        },
        liquidSoapColorSettings = new()
        {
            settings = Records(static c => new LiquidSoapColorData(c, SoapBottleArt.Soap(c), SoapBottleArt.PourStream(c),
                SoapBottleArt.Bubbles(c), SoapBottleArt.FillLevelColor(c))),
        },
        soapColorSettings = new() { settings = Records(static c => new SoapColorData(c, SoapBarArt.Mesh(c), SoapBarArt.Icon(c))) },
        perfumeColorSettings = new()
        {
            settings = Records(static c => new PerfumeColorData(c, PerfumeArt.Mesh(c), PerfumeArt.InBoilingFlask(c), PerfumeArt.Icon(c))),
        },
        disabledMaterial = ArtCache.Get("DisabledSource", static () => new Material("DisabledSource", Color.FromBytes(150, 150, 156))),
    });

    /// <summary>
    /// Record i belongs to colour i of ItemColorTable.All, so seven colours give records 0 to 6 in
    /// the table's order.
    /// </summary>
    private static T[] Records<T>(Func<ItemColors, T> record)
    {
        var colors = ItemColorTable.All;
        var records = new T[colors.Count];
        for (var i = 0; i < records.Length; i++) records[i] = record(colors[i]);
        return records;
    }
}
