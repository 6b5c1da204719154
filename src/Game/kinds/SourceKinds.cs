using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>The item-source kinds that <see cref="ItemSourceBuilder"/> builds, one entry each.</summary>
public static class SourceKinds
{
    /// <summary>A box of flowers whose lid opens while the player stands at it.</summary>
    public static readonly SourceKind FlowerBox = new()
    {
        Body = static () => StationMeshes.FlowerBox, Size = new Vector3(1.8f, 0.8f, 1.2f), SlotHeight = 0.72f, SlotSpacing = 0.5f, Parts = Lid,
    };

    public static readonly SourceKind WaterStand = new()
    {
        Body = static () => StationMeshes.WaterStand, Size = new Vector3(1.7f, 1.6f, 1.0f), SlotHeight = 0.65f, SlotSpacing = 0.4f, SlotZ = -0.2f,
    };

    public static readonly SourceKind WaxCrate = new()
    {
        Body = static () => CandleStationMeshes.WaxCrate, Size = new Vector3(1.7f, 0.9f, 1.0f), SlotHeight = 0.6f, SlotSpacing = 0.4f, SlotZ = -0.2f,
    };

    public static readonly SourceKind SaltCrate = WaxCrate with { Body = static () => BathBombStationMeshes.SaltCrate };

    /// <summary>A low tray that a machine fills.</summary>
    public static readonly SourceKind Tray = new()
    {
        Body = static () => StationMeshes.Tray, Size = new Vector3(1.5f, 0.45f, 0.9f), SlotHeight = 0.34f, SlotSpacing = 0.55f,
    };

    // The lid opens while the player stands in the zone, and closes when the player leaves or the zone is switched off.
    private static Renderer Lid(SceneObject box, InteractZone zone)
    {
        var lid = StationParts.Part(StationAnimations.Lid, StationMeshes.FlowerBoxLid, box.Transform, new Vector3(0, 0.72f, 0.58f));
        var animator = box.AddComponent<Animator>();
        animator.Controller = StationAnimations.LidController;
        var props = box.AddComponent<FlowerBoxLid>();
        props.animator = animator;
        zone.OnInteractionStarted.AddListener(() => props.Open(true));
        zone.OnInteractionStopped.AddListener(() => props.Open(false));
        zone.SceneObject.AddComponent<CloseLidWhenZoneOff>().lid = props;
        return lid.GetComponent<MeshRenderer>()!;
    }
}
