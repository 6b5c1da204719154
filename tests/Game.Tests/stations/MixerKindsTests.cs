/*
 * Checks a two-ingredient mixer against the looks registered for its ingredients' kinds, using
 * fine salt and ground flower in place of the preset's pairing. The constructor builds a tray for
 * bath bombs and then the bowl that fills it, and xUnit repeats this for each test. Expected
 * meshes, signs and colours are fetched from the kinds' own functions, so the tests follow the art
 * if it changes.
 */
using System.Numerics;

namespace SoapWorkshop.Game.Tests.Stations;

/// <summary>A mixer reads each ingredient's look, puff and sign off that ingredient's kind, whichever kinds it is given.</summary>
public sealed class MixerKindsTests : StationTest
{
    private readonly TwoIngredientTransformer bowl;
    private readonly PickUpItemsPoint tray;

    public MixerKindsTests()
    {
        tray = Source(Tray(ItemTemplates.Of(ItemTypes.BathBomb)), new Vector3(0, 0, 0.6f));
        // The request sets the first ingredient; the second is left as the preset has it.
        bowl = BlenderBuilder.Build(StationPresets.Blender with { Kind = MixerKinds.MixingBowl, Request = ItemTypes.FineSalt }, new Vector3(0, 0, 3), tray);
    }

    [Fact]
    public void Fine_salt_and_powder_show_their_own_looks_and_make_the_tray_s_kind_in_the_powder_s_colour()
    {
        var salt = ItemKinds.Of(ItemTypes.FineSalt);
        var powder = ItemKinds.Of(ItemTypes.GrindedFlower);
        // The salt's look and sign are in place as soon as the bowl is built, before anything is
        // carried. Salt is asked for with the default colour because its look does not depend on
        // one.
        Assert.Same(salt.InMixer!(default), bowl.meshForRequest1.Mesh);
        Assert.Same(salt.Sign!(default), bowl.requestIndicator1.Sprite);

        Carry(ItemTypes.FineSalt, ItemColors.Yellow);
        Carry(ItemTypes.GrindedFlower, ItemColors.Pink);
        StandIn(bowl.InteractZone);
        Until(() => tray.ItemsCount == 1, 15);

        Assert.Same(powder.InMixer!(ItemColors.Pink), bowl.meshForRequest2.Mesh);
        Assert.Same(powder.Mixed!(ItemColors.Pink), bowl.afterMixingMesh.SharedMesh);
        Assert.Equal(powder.Puff!(ItemColors.Pink), bowl.ingredient2Fx.StartColor.Evaluate(0, 0));
        // The tray decides the product's kind and the second ingredient its colour: yellow salt
        // with pink powder gives a pink bath bomb.
        Assert.Equal((ItemTypes.BathBomb, ItemColors.Pink), (tray.inventory.PeekInItemsStack().itemType, tray.ItemColor));
    }

    [Fact]
    public void A_new_request_recolours_the_sign_of_a_kind_with_colours_and_leaves_the_colourless_one_alone()
    {
        var before = bowl.requestIndicator1.Sprite;

        SellingPoint.OnRequestUpdated.Invoke(ItemTypes.BathBomb, ItemColors.Blue, BathBombArt.Icon(ItemColors.Blue));

        Assert.Same(before, bowl.requestIndicator1.Sprite);
        // The request names a bath bomb, yet the sign shows the powder in the requested blue,
        // since that is what the player must bring.
        Assert.Same(ItemKinds.Of(ItemTypes.GrindedFlower).Sign!(ItemColors.Blue), bowl.requestIndicator2.Sprite);
    }

    [Fact]
    public void A_kind_with_no_look_in_a_vessel_is_refused_as_an_ingredient_when_the_mixer_is_built()
    {
        var error = Assert.Throws<ArgumentException>(() => BlenderBuilder.Build(StationPresets.Blender with { Request = ItemTypes.Salt }, new Vector3(4, 0, 3), tray));
        Assert.StartsWith("Salt cannot go into a mixer", error.Message);
    }
}
