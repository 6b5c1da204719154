/*
 * Assembles a mixer station as one object tree and wires its behaviour to it. Build first looks up
 * both ingredients through Ingredient, which throws for a kind that lacks a vessel look or a sign,
 * then makes the visible parts, the zone and the animator, and last the TwoIngredientTransformer
 * that refers to them all. At run time the zone's interaction event calls the transformer, whose
 * own events start the sound and the puff. The output point must already exist and be in place,
 * because the outlet is worked out from its position.
 */
using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// Builds a two-ingredient mixer of a <see cref="MixerKind"/> (the blender, the melting pot): base, open vessel
/// with its first ingredient, the second and the mix, the stirring part, the ingredients' two signs, its zone and sound.
/// </summary>
public static class BlenderBuilder
{
    public sealed record Data
    {
        public MixerKind Kind { get; init; } = MixerKinds.Blender;
        public ItemTypes Request { get; init; } = ItemTypes.Water;
        public ItemTypes Request2 { get; init; } = ItemTypes.GrindedFlower;
        /// <summary>Seconds of mixing.</summary>
        public float TransformAnimLength { get; init; } = 1.6f;
        public Vector3 ZoneOffset { get; init; } = new(0, 0, WorkshopLayout.ZoneDistance);
        public ZoneBuilder.Data Zone { get; init; } = ZoneBuilder.Default;
    }

    /// <summary>
    /// Places the mixer at the given world position, with its zone at that position plus the data's
    /// ZoneOffset; finished items go to the given output point.
    /// </summary>
    public static TwoIngredientTransformer Build(Data data, Vector3 at, PickUpItemsPoint output, string name = "Blender") => Template.Build(() =>
    {
        var root = new SceneObject(name);
        root.Transform.Position = at;
        StationFacing.Face(root.Transform, data.ZoneOffset);
        var look = data.Kind;
        // Both lookups reject an entry without InMixer or Sign, which is what makes the
        // null-forgiving calls on them below valid.
        var first = Ingredient(data.Request);
        var second = Ingredient(data.Request2);
        Art.Model("Base", look.Base(), root.Transform, Vector3.Zero);
        StationFacing.Solid(root, look.Size);

        // The vessel is the parent of the contents, stirrer and puff, so they move with it. Part
        // names come from BlenderAnimations, as does the controller set below, so keep the two in
        // step.
        var jar = StationParts.Part(BlenderAnimations.Jar, look.Vessel(), root.Transform, new Vector3(0, 0.78f, 0)).Transform;
        var firstInVessel = StationParts.Part(BlenderAnimations.Water, first.InMixer!(default), jar, new Vector3(0, 0.08f, 0));
        StationParts.Part(BlenderAnimations.Blade, look.Stirrer(), jar, new Vector3(0, 0.14f, 0));
        var powder = new SceneObject(BlenderAnimations.Powder, jar);
        powder.Transform.LocalPosition = new Vector3(0, 0.1f, 0);
        // Unlike the first ingredient, the powder gets only an empty slot here; the transformer
        // receives it as meshForRequest2.
        var powderSlot = powder.AddComponent<MeshSlot>();
        powder.AddComponent<MeshRenderer>().SharedMaterial = Art.Lit;
        var mixture = new SceneObject(BlenderAnimations.Mixture, jar);
        mixture.Transform.LocalPosition = new Vector3(0, 0.08f, 0);
        var mix = mixture.AddComponent<SkinnedMeshRenderer>();
        mix.SharedMaterial = Art.Lit;

        var zone = ZoneBuilder.Build(data.Zone, at + data.ZoneOffset, at, name, root.Transform);
        var animator = root.AddComponent<Animator>();
        animator.Controller = BlenderAnimations.Controller;

        var blender = root.AddComponent<TwoIngredientTransformer>();
        blender.request = data.Request;
        blender.request2 = data.Request2;
        blender.transformationPos = StationParts.Point("Intake", root.Transform, new Vector3(0, look.IntakeHeight, 0));
        var toOutput = output.Transform.Position - at;
        blender.spawnPos = new SceneObject("Outlet", root.Transform).Transform;
        // The outlet lies 0.9 from the centre towards the output, height ignored, and 0.4 up: an
        // output 3 along x and 4 along z away gives an offset of (0.54, 0.4, 0.72). The output
        // must differ from the mixer in x or z, or there is no direction to normalize.
        blender.spawnPos.Position = at + Vector3.Normalize(new Vector3(toOutput.X, 0, toOutput.Z)) * 0.9f + new Vector3(0, 0.4f, 0);
        blender.pickUpItemsPoint = output;
        blender.interactZone = zone;
        zone.OnInteract.AddListener(blender.TransformItemFromPlayer);
        zone.OnInteractionStarted.AddListener(() => Introductions.Meet(look.Name, look.Hint));
        blender.animator = animator;
        blender.transformAnimLength = data.TransformAnimLength;
        blender.meshForRequest1 = firstInVessel.GetComponent<MeshSlot>()!;
        blender.meshForRequest2 = powderSlot;
        blender.afterMixingMesh = mix;
        blender.ingredient2Fx = StationParts.Puff("PowderPuff", jar, new Vector3(0, 1.2f, 0));
        // Above the jar where the camera sees them; the blender faces away from the camera, so +x is the viewer's left.
        var color = SellingPoint.lastSetRequestColor.Value;
        blender.requestIndicator1 = StationParts.Sign("FirstIndicator", first.Sign!(color), root.Transform, new Vector3(0.5f, 2.9f, 0));
        blender.requestIndicator2 = StationParts.Sign("PowderIndicator", second.Sign!(color), root.Transform, new Vector3(-0.5f, 2.9f, 0));
        var sound = look.Sound;
        blender.OnTransformationStarted.AddListener(() => GameAudio.Play(sound));
        // The puff plays 0.35 seconds after the second ingredient is put down, not at once.
        blender.OnSecondIngredientPutDown.AddListener(() => Tween.Timer(0.35f).OnComplete(blender.ingredient2Fx, static fx => fx.Play()));
        return blender;
    });

    // Only a kind whose entry says how it lies in a vessel and what sign it has can go into a mixer.
    private static ItemKind Ingredient(ItemTypes kind) => ItemKinds.Of(kind) is { InMixer: not null, Sign: not null } entry
        ? entry : throw new ArgumentException($"{kind} cannot go into a mixer: its kind has no look in the vessel or no sign.", nameof(kind));
}
