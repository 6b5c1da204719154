using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// Builds a one-item machine of a <see cref="MachineKind"/>: its model with the moving part, its zone, its sound,
/// the conveyor belt to its output source, and the machine wired to that source.
/// </summary>
public static class MachineBuilder
{
    public sealed record Data
    {
        public required MachineKind Kind { get; init; }
        public ItemTypes Request { get; init; }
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
        var outward = Vector3.Normalize(new Vector3(toOutput.X, 0, toOutput.Z));

        var kind = data.Kind;
        Art.Model("Body", kind.Body(), root.Transform, Vector3.Zero);
        StationFacing.Solid(root, kind.Size);
        var zone = ZoneBuilder.Build(data.Zone, at + data.ZoneOffset, at, name, root.Transform);
        var animator = root.AddComponent<Animator>();
        var transformer = kind.Behaviour(root);
        if (kind.Moving is { } moving) StationParts.Part(StationAnimations.Moving, moving(), root.Transform, kind.MovingAt);
        animator.Controller = kind.Controller();

        transformer.request = data.Request;
        transformer.transformationPos = StationParts.Point("Intake", root.Transform, new Vector3(0, kind.IntakeHeight, 0));
        transformer.spawnPos = new SceneObject("Outlet", root.Transform).Transform;
        transformer.spawnPos.Position = at + outward * 0.85f + new Vector3(0, 0.45f, 0);
        transformer.pickUpItemsPoint = output;
        transformer.interactZone = zone;
        zone.OnInteract.AddListener(transformer.TransformItemFromPlayer);
        zone.OnInteractionStarted.AddListener(() => Introductions.Meet(kind.Name, kind.Hint));
        transformer.animator = animator;
        var sound = kind.Sound;
        transformer.OnTransformationStarted.AddListener(() => GameAudio.Play(sound));

        if (kind.Belt) Belt(root, transformer, at, output, outward, data.BeltSeconds);
        return transformer;
    });

    // A belt from the machine's outlet to its output source, running while the machine works.
    private static void Belt(SceneObject root, ItemTransformer machine, Vector3 at, PickUpItemsPoint output, Vector3 outward, float seconds)
    {
        var from = outward * 0.75f;
        var to = output.Transform.Position - at - outward * 0.45f;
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
