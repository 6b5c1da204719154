/*
 * Checks how a colour settings object chooses a record for a colour. The first two tests build
 * small settings by hand and cover a match, the fallback and the empty case. The last one reads
 * the game's stored configuration through ItemData.Config and walks ItemColorTable.All, comparing
 * what five colour tables return.
 */
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.Items;

public sealed class ColorSettingsTests : GameTest
{
    /// <summary>
    /// Three separate mesh objects, so that a reference comparison tells which record came back
    /// even when two records have the same colour.
    /// </summary>
    private static readonly Mesh First = Meshes.Box(1, 1, 1), Second = Meshes.Box(2, 2, 2), Third = Meshes.Box(3, 3, 3);

    [Theory]
    // Records by colour, the colour asked for, and which record comes back (0-based).
    [InlineData(new[] { ItemColors.Red, ItemColors.Blue, ItemColors.Pink }, ItemColors.Blue, 1)]
    [InlineData(new[] { ItemColors.Blue, ItemColors.Lime, ItemColors.Lime }, ItemColors.Lime, 1)]
    [InlineData(new[] { ItemColors.Blue, ItemColors.Lime, ItemColors.Pink }, ItemColors.White, 0)]
    [InlineData(new[] { ItemColors.Yellow }, ItemColors.Red, 0)]
    public void A_colour_gets_its_first_record_and_a_colour_without_one_gets_the_first_record(ItemColors[] colors, ItemColors asked, int expected)
    {
        Mesh[] meshes = [First, Second, Third];
        var settings = new FlowerColorSettings { settings = [.. colors.Select((c, i) => new FlowerColorData(c, meshes[i], meshes[i]))] };

        // For Blue, Lime, Lime and a request for Lime, both index 1 and index 2 match; only the
        // mesh check below can show that index 1 was taken.
        var data = settings.GetData(asked);

        Assert.Same(meshes[expected], data.mesh);
        Assert.Equal(colors[expected], data.color);
    }

    [Fact]
    public void A_settings_asset_without_records_is_a_configuration_error()
    {
        var settings = new SoapColorSettings();
        // The settings are built outside the lambda, so the exception has to come from the lookup
        // and not from the constructor.
        Assert.Throws<InvalidOperationException>(() => settings.GetData(ItemColors.Red));
    }

    [Fact]
    public void The_stored_configuration_has_a_record_per_colour_with_art_of_that_colour()
    {
        var config = ItemData.Config;
        Assert.Equal(0.2f, config.itemSpawnAnimTime);
        Assert.NotNull(config.disabledMaterial);
        Assert.Same(config, GameManager.Instance.gameConfig);
        var meshes = new HashSet<Mesh>();
        var icons = new HashSet<Sprite>();
        foreach (var color in ItemColorTable.All)
        {
            // A missing colour yields the first record and no error, so the returned record's own
            // colour has to be compared to notice a gap.
            Assert.Equal(color, config.flowerColorSettings.GetData(color).color);
            Assert.Equal(color, config.grindedFlowerColorSettings.GetData(color).color);
            Assert.Equal(color, config.liquidSoapColorSettings.GetData(color).color);
            Assert.Equal(color, config.perfumeColorSettings.GetData(color).color);
            Assert.Equal(color, config.soapColorSettings.GetData(color).color);
            // Each colour adds two meshes and two icons, and a set drops repeats. Seven colours
            // give 14 entries only if nothing is shared, not even between a flower and a soap; one
            // shared mesh would leave 13.
            meshes.Add(config.flowerColorSettings.GetData(color).mesh);
            meshes.Add(config.soapColorSettings.GetData(color).mesh);
            icons.Add(config.soapColorSettings.GetData(color).iconUI);
            icons.Add(config.perfumeColorSettings.GetData(color).iconUI);
        }
        // Every colour looks different: no two colours share a mesh or an icon.
        Assert.Equal(14, meshes.Count);
        Assert.Equal(14, icons.Count);
    }
}
