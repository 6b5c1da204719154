using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// Builds a two-ingredient mixer in its look (the blender, the melting pot): base, open vessel with its first
/// ingredient, powder and mix, the stirring part, two indicators, its zone and sound.
/// </summary>
public static class BlenderBuilder
{
    public sealed record Data
    {
        public MixerLook Look { get; init; } = MixerLook.Blender;
        public ItemTypes Request { get; init; } = ItemTypes.Water;
        public ItemTypes Request2 { get; init; } = ItemTypes.GrindedFlower;
        /// <summary>Seconds of mixing.</summary>
        public float TransformAnimLength { get; init; } = 1.6f;
        public Vector3 ZoneOffset { get; init; } = new(0, 0, WorkshopLayout.ZoneDistance);
        public ZoneBuilder.Data Zone { get; init; } = ZoneBuilder.Default;
    }

    public static TwoIngredientTransformer Build(Data data, Vector3 at, PickUpItemsPoint output, string name = "Blender") => Template.Build(() =>
    {
        var root = new SceneObject(name);
        root.Transform.Position = at;
        StationFacing.Face(root.Transform, data.ZoneOffset);
        var look = data.Look;
        Art.Model("Base", look.Base(), root.Transform, Vector3.Zero);
        StationFacing.Solid(root, look.Size);

        var jar = StationParts.Part(BlenderAnimations.Jar, look.Vessel(), root.Transform, new Vector3(0, 0.78f, 0)).Transform;
        StationParts.Part(BlenderAnimations.Water, look.FirstIngredient(), jar, new Vector3(0, 0.08f, 0));
        StationParts.Part(BlenderAnimations.Blade, look.Stirrer(), jar, new Vector3(0, 0.14f, 0));
        var powder = new SceneObject(BlenderAnimations.Powder, jar);
        powder.Transform.LocalPosition = new Vector3(0, 0.1f, 0);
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
        blender.spawnPos.Position = at + Vector3.Normalize(new Vector3(toOutput.X, 0, toOutput.Z)) * 0.9f + new Vector3(0, 0.4f, 0);
        blender.pickUpItemsPoint = output;
        blender.interactZone = zone;
        zone.OnInteract.AddListener(blender.TransformItemFromPlayer);
        blender.animator = animator;
        blender.transformAnimLength = data.TransformAnimLength;
        blender.meshForRequest2 = powderSlot;
        blender.afterMixingMesh = mix;
        blender.ingredient2Fx = StationParts.Puff("PowderPuff", jar, new Vector3(0, 1.2f, 0));
        // Above the jar where the camera sees them; the blender faces away from the camera, so +x is the viewer's left.
        blender.requestIndicator1 = StationParts.Sign("FirstIndicator", look.FirstSign(), root.Transform, new Vector3(0.5f, 2.9f, 0));
        blender.requestIndicator2 = StationParts.Sign("PowderIndicator", GrindedFlowerArt.Icon(SellingPoint.lastSetRequestColor.Value), root.Transform,
            new Vector3(-0.5f, 2.9f, 0));
        var sound = look.Sound;
        blender.OnTransformationStarted.AddListener(() => GameAudio.Play(sound));
        blender.OnSecondIngredientPutDown.AddListener(() => Tween.Timer(0.35f).OnComplete(blender.ingredient2Fx, static fx => fx.Play()));
        return blender;
    });
}
