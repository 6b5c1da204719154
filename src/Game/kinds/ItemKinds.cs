using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// The item kinds, one entry each, in the order the HUD lists what the player carries. Every user of a kind (the
/// HUD, the selling point, the shelves, the templates, the tutorials and the bot) reads its entry here.
/// </summary>
public static class ItemKinds
{
    // Kinds that are not sold show the soap bar in the bubble and on a shelf.
    private static readonly ItemKind Unsold = new()
    {
        Kind = ItemTypes.None, IconShape = ItemIconPainter.Bar, Bubble = SoapBarArt.Icon, OnShelf = ShelfArt.SoapBar,
    };

    private static readonly ItemKind[] Entries =
    [
        Unsold with
        {
            Kind = ItemTypes.Flower, Template = ItemTemplates.Flower, IconShape = ItemIconPainter.Flower,
            Mesh = static c => Config.flowerColorSettings.GetData(c).mesh, InMachine = static c => Config.flowerColorSettings.GetData(c).grinderMesh,
        },
        Unsold with
        {
            Kind = ItemTypes.GrindedFlower, Template = ItemTemplates.GrindedFlower, IconShape = ItemIconPainter.GrindedFlower,
            Mesh = static c => Config.grindedFlowerColorSettings.GetData(c).mesh, Puff = static c => Config.grindedFlowerColorSettings.GetData(c).fxColor,
            Sign = static c => Config.grindedFlowerColorSettings.GetData(c).icon, InMixer = static c => Config.grindedFlowerColorSettings.GetData(c).meshInBlender,
            Mixed = static c => Config.grindedFlowerColorSettings.GetData(c).mixedMeshInBlender,
        },
        Unsold with
        {
            Kind = ItemTypes.Water, Template = ItemTemplates.WaterGlass, HasColour = false, IconShape = ItemIconPainter.Water,
            Sign = static _ => StationIcons.Water, InMixer = static _ => StationMeshes.BlenderWater,
        },
        Unsold with
        {
            Kind = ItemTypes.LiquidSoap, Template = ItemTemplates.LiquidSoap, IconShape = ItemIconPainter.LiquidSoap,
            Mesh = static c => Config.liquidSoapColorSettings.GetData(c).mesh,
        },
        Unsold with { Kind = ItemTypes.Soap, Template = ItemTemplates.SoapBar, Mesh = static c => Config.soapColorSettings.GetData(c).mesh },
        new()
        {
            Kind = ItemTypes.Perfume, Template = ItemTemplates.Perfume, IconShape = ItemIconPainter.Perfume, Bubble = PerfumeArt.Icon,
            OnShelf = ShelfArt.Bottle, Mesh = static c => Config.perfumeColorSettings.GetData(c).mesh,
            InMachine = static c => Config.perfumeColorSettings.GetData(c).boilingFlaskMesh,
        },
        Unsold with
        {
            Kind = ItemTypes.Wax, Template = ItemTemplates.WaxBlock, HasColour = false, IconShape = ItemIconPainter.Wax,
            Sign = static _ => StationIcons.Wax, InMixer = static _ => CandleStationMeshes.PotWax,
        },
        Unsold with { Kind = ItemTypes.ScentedWax, Template = ItemTemplates.ScentedWax, IconShape = ItemIconPainter.ScentedWax, Mesh = ScentedWaxArt.Mesh },
        new()
        {
            Kind = ItemTypes.Candle, Template = ItemTemplates.Candle, IconShape = ItemIconPainter.Candle, Bubble = CandleArt.Icon,
            OnShelf = CandleArt.OnShelf, Mesh = CandleArt.Mesh,
        },
        Unsold with
        {
            Kind = ItemTypes.Salt, Template = ItemTemplates.Plain("Salt", ItemTypes.Salt, SaltArt.Radius, SaltArt.Mesh, static () => SaltArt.Controller, SaltArt.PourSeconds),
            HasColour = false, IconShape = SaltArt.IconShape, InMachine = SaltArt.InMill,
        },
        Unsold with
        {
            Kind = ItemTypes.FineSalt,
            Template = ItemTemplates.Plain("FineSalt", ItemTypes.FineSalt, FineSaltArt.Radius, FineSaltArt.Mesh, static () => FineSaltArt.Controller, FineSaltArt.PourSeconds),
            HasColour = false, IconShape = FineSaltArt.IconShape, Puff = FineSaltArt.Puff, Sign = FineSaltArt.Sign, InMixer = FineSaltArt.InMixer,
        },
        new()
        {
            Kind = ItemTypes.BathBomb,
            Template = ItemTemplates.Plain("BathBomb", ItemTypes.BathBomb, BathBombArt.Radius, BathBombArt.Mesh, static () => BathBombArt.Controller, sellSeconds: BathBombArt.SellSeconds),
            Mesh = BathBombArt.Mesh, IconShape = BathBombArt.IconShape, Bubble = BathBombArt.Icon, OnShelf = BathBombArt.OnShelf,
        },
    ];

    /// <summary>
    /// The colour records of the first kinds, the one configuration asset the game manager also holds. Kinds
    /// added later have no records: their entries name their art.
    /// </summary>
    private static GameConfig Config => ItemData.Config;

    /// <summary>Asks for every kind's art in every colour, so a level opens without building any.</summary>
    public static void WarmUp()
    {
        _ = Config;
        foreach (var entry in Entries)
        foreach (var colour in ItemColorTable.All)
        {
            entry.Mesh?.Invoke(colour);
            entry.InMachine?.Invoke(colour);
            entry.Mixed?.Invoke(colour);
        }
    }

    public static IReadOnlyList<ItemKind> All => Entries;

    /// <summary>The kinds that items are made of, in the HUD's order.</summary>
    public static ItemTypes[] Carried()
    {
        var kinds = new ItemTypes[Entries.Length];
        for (var i = 0; i < kinds.Length; i++) kinds[i] = Entries[i].Kind;
        return kinds;
    }

    /// <summary>The entry of <paramref name="kind"/>; <see cref="ItemTypes.None"/> and unknown values get the unsold entry.</summary>
    public static ItemKind Of(ItemTypes kind)
    {
        foreach (var entry in Entries)
            if (entry.Kind == kind) return entry;
        return Unsold;
    }

    /// <summary>The kind that <paramref name="template"/> makes, or <see cref="ItemTypes.None"/>.</summary>
    public static ItemTypes KindOf(Template template)
    {
        foreach (var entry in Entries)
            if (entry.Template == template) return entry.Kind;
        return ItemTypes.None;
    }
}
