/*
 * Assembles a machine's scene object in one pass and returns its transformer, which the caller
 * keeps for helpers or a tutorial. The output source must exist first, because its position sets
 * the direction of the outlet and the belt. The look picks the meshes, the transformer class and
 * the animator controller. At run time the zone's interaction calls the transformer, whose start
 * event then drives the extras hooked on here: the grinder's flower and puff, and the belt.
 */
using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// Builds a one-item machine (grinder, soap mould, boiling flask): its model with the moving part, its zone,
/// the conveyor belt to its output source, and the machine wired to that source.
/// </summary>
public static class MachineBuilder
{
    public sealed record Data
    {
        /// <summary>
        /// Read by three separate switches and the belt check in Build, whose fallbacks differ: the
        /// flask for meshes and controller, a plain transformer for the class. A new look needs a
        /// case in each.
        /// </summary>
        public MachineLook Look { get; init; }
        public ItemTypes Request { get; init; }
        /// <summary>
        /// In world axes from the machine's position; the machine is turned to face it, so the
        /// offset itself is never rotated.
        /// </summary>
        public Vector3 ZoneOffset { get; init; } = new(-WorkshopLayout.ZoneDistance, 0, 0);
        public ZoneBuilder.Data Zone { get; init; } = ZoneBuilder.Default;
        /// <summary>How long the belt runs after the machine takes an item: the work and the product's way out.</summary>
        public float BeltSeconds { get; init; } = StationAnimations.WorkSeconds + 1.4f;
    }

    public static ItemTransformer Build(Data data, Vector3 at, PickUpItemsPoint output, string name = "Machine") => Template.Build(() =>
    {
        var root = new SceneObject(name);
        root.Transform.Position = at;
        StationFacing.Face(root.Transform, data.ZoneOffset);
        var toOutput = output.Transform.Position - at;
        // Height is dropped before normalising, so the direction is level. The output must stand
        // apart from the machine on the floor plan, since a zero vector has no direction.
        var outward = Vector3.Normalize(new Vector3(toOutput.X, 0, toOutput.Z));

        var (body, moving, movingAt, intake, size) = data.Look switch
        {
            MachineLook.Grinder => (StationMeshes.GrinderBody, StationMeshes.GrinderDrum, new Vector3(0, 1.35f, 0), 1.95f, new Vector3(1.5f, 1.8f, 1.3f)),
            MachineLook.Mold => (StationMeshes.MoldBody, StationMeshes.MoldPress, new Vector3(0, 1.55f, 0), 1.05f, new Vector3(1.5f, 1.9f, 1.3f)),
            _ => (StationMeshes.FlaskStand, null, Vector3.Zero, 2.75f, new Vector3(1.4f, 2.3f, 1.4f)),
        };
        Art.Model("Body", body, root.Transform, Vector3.Zero);
        StationFacing.Solid(root, size);
        var zone = ZoneBuilder.Build(data.Zone, at + data.ZoneOffset, at, name, root.Transform);
        var animator = root.AddComponent<Animator>();

        var transformer = data.Look switch
        {
            MachineLook.Grinder => Grinder(root, animator),
            MachineLook.Flask => Flask(root, animator),
            _ => root.AddComponent<ItemTransformer>(),
        };
        // The flask has no mesh here; its own method creates the object of this name with a
        // skinned renderer instead.
        if (moving is not null) StationParts.Part(StationAnimations.Moving, moving, root.Transform, movingAt);
        animator.Controller = data.Look switch
        {
            MachineLook.Grinder => StationAnimations.GrinderController,
            MachineLook.Mold => StationAnimations.MoldController,
            _ => StationAnimations.FlaskController,
        };

        transformer.request = data.Request;
        transformer.transformationPos = StationParts.Point("Intake", root.Transform, new Vector3(0, intake, 0));
        transformer.spawnPos = new SceneObject("Outlet", root.Transform).Transform;
        // Set in world space, so the root's turn does not matter: with the output due east, the
        // outlet lies 0.85 east of the machine and 0.45 up.
        transformer.spawnPos.Position = at + outward * 0.85f + new Vector3(0, 0.45f, 0);
        transformer.pickUpItemsPoint = output;
        transformer.interactZone = zone;
        zone.OnInteract.AddListener(transformer.TransformItemFromPlayer);
        transformer.animator = animator;

        // Comes after the animator is assigned, because the belt reads it from the transformer. A
        // flask gets no belt, so its BeltSeconds has no effect.
        if (data.Look != MachineLook.Flask) Belt(root, transformer, at, output, outward, data.BeltSeconds);
        return transformer;
    });

    private static FlowerGrinder Grinder(SceneObject root, Animator animator)
    {
        var grinder = root.AddComponent<FlowerGrinder>();
        var flower = new SceneObject(StationAnimations.FlowerInside, root.Transform);
        flower.Transform.LocalPosition = new Vector3(0, 1.6f, 0);
        grinder.itemMesh = flower.AddComponent<MeshSlot>();
        flower.AddComponent<MeshRenderer>().SharedMaterial = Art.Lit;
        flower.SetActive(false);
        grinder.poofFx = StationParts.Puff("Puff", root.Transform, new Vector3(0, 1.8f, 0));
        // The part hides the flower after each grind; the level shows it again for the next, and puffs once the flower is in.
        grinder.OnTransformationStarted.AddListener(() =>
        {
            flower.SetActive(true);
            // Waits 0.3 s plus 60% of the work time, so the puff moves along with WorkSeconds when
            // that is changed.
            Tween.Timer(0.3f + StationAnimations.WorkSeconds * 0.6f).OnComplete(grinder.poofFx, static fx => fx.Play());
        });
        return grinder;
    }

    private static BoilingFlask Flask(SceneObject root, Animator animator)
    {
        var flask = root.AddComponent<BoilingFlask>();
        var content = new SceneObject(StationAnimations.Moving, root.Transform);
        content.Transform.LocalPosition = new Vector3(0, 1.15f, 0);
        var renderer = content.AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMaterial = Art.Lit;
        flask.changeMesh = renderer;
        return flask;
    }

    // A belt from the machine's outlet to its output source, running while the machine works.
    private static void Belt(SceneObject root, ItemTransformer machine, Vector3 at, PickUpItemsPoint output, Vector3 outward, float seconds)
    {
        var from = outward * 0.75f;
        var to = output.Transform.Position - at - outward * 0.45f;
        // Both ends are world offsets from the machine, turned back into its local axes because
        // the belt is its child. With an output 3 units away, the belt runs from 0.75 to 2.55.
        var belt = StationParts.Belt(root.Transform, Vector3.Transform(from, Quaternion.Inverse(root.Transform.Rotation)),
            Vector3.Transform(to, Quaternion.Inverse(root.Transform.Rotation)), 0.32f);
        var animation = root.AddComponent<MachineAnimation>();
        animation.animator = machine.animator!;
        animation._renderer = belt;
        animation.Enabled = false;
        machine.OnTransformationStarted.AddListener(() =>
        {
            animation.SetAnimationRunning(true);
            Tween.Timer(seconds).OnComplete(animation, static a => a.SetAnimationRunning(false));
        });
    }
}
