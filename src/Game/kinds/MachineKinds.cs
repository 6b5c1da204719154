/*
 * Describes the one-item machines as data, with small methods for behaviours that need extra
 * parts. An entry's Behaviour receives the machine's root, adds the ItemTransformer component and
 * any objects it shows, and returns that component. Meshes and controllers are given as lambdas,
 * so they are fetched when asked for and not when this class initialises.
 */
using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>The one-item machine kinds that <see cref="MachineBuilder"/> builds, one entry each.</summary>
public static class MachineKinds
{
    /// <summary>
    /// SaltMill copies this entry using "with", so Grinder must stay declared above it: static
    /// fields initialise in text order, and a null source would throw. The mill keeps what it does
    /// not override, namely AddGrinder, the controller and the belt.
    /// </summary>
    public static readonly MachineKind Grinder = new()
    {
        Name = "Flower grinder", Hint = "a flower: ground flower",
        Body = static () => StationMeshes.GrinderBody, Moving = static () => StationMeshes.GrinderDrum, MovingAt = new Vector3(0, 1.35f, 0), IntakeHeight = 1.95f,
        Size = new Vector3(1.5f, 1.8f, 1.3f), Behaviour = AddGrinder, Controller = static () => StationAnimations.GrinderController,
        Sound = Sounds.Grinder,
    };

    /// <summary>
    /// This kind shows nothing beyond its body and press, so the plain ItemTransformer serves
    /// without a setup method.
    /// </summary>
    public static readonly MachineKind Mold = new()
    {
        Name = "Soap mould", Hint = "liquid soap: a soap bar",
        Body = static () => StationMeshes.MoldBody, Moving = static () => StationMeshes.MoldPress, MovingAt = new Vector3(0, 1.55f, 0), IntakeHeight = 1.05f,
        Size = new Vector3(1.5f, 1.9f, 1.3f), Behaviour = static root => root.AddComponent<ItemTransformer>(),
        Controller = static () => StationAnimations.MoldController, Sound = Sounds.Mould,
    };

    /// <summary>
    /// Moving is left out because AddFlask creates the object named StationAnimations.Moving
    /// itself. Belt is switched off here, where the other entries keep the default of true.
    /// </summary>
    public static readonly MachineKind Flask = new()
    {
        Name = "Boiling flask", Hint = "ground flower: perfume",
        Body = static () => StationMeshes.FlaskStand, IntakeHeight = 2.75f, Size = new Vector3(1.4f, 2.3f, 1.4f), Behaviour = AddFlask,
        Controller = static () => StationAnimations.FlaskController, Belt = false, Sound = Sounds.Flask,
    };

    /// <summary>Three moulds that set candles side by side, each on its own clock.</summary>
    public static readonly MachineKind CandleRack = new()
    {
        Name = "Candle moulds", Hint = "scented wax: candles, three at a time",
        Body = static () => CandleStationMeshes.Rack, Moving = static () => CandleStationMeshes.Ladle, MovingAt = new Vector3(0.95f, 1.05f, 0.3f),
        IntakeHeight = 1.6f, Size = new Vector3(1.9f, 1.1f, 0.9f), Behaviour = AddRack,
        Controller = static () => StationAnimations.RackController, Sound = Sounds.CandleRack,
    };

    /// <summary>A grinder in stone: the salt lies in its hopper while the wheel at its side turns the millstones.</summary>
    public static readonly MachineKind SaltMill = Grinder with
    {
        Name = "Salt mill", Hint = "salt: fine salt",
        Body = static () => BathBombStationMeshes.MillBody, Moving = static () => BathBombStationMeshes.MillWheel, MovingAt = new Vector3(0.86f, 1.0f, 0),
        IntakeHeight = 1.85f, Size = new Vector3(1.4f, 1.7f, 1.2f), Sound = Sounds.SaltMill,
    };

    /// <summary>
    /// Makes one point per entry in MouldXs, so the rack's capacity follows that array: three
    /// offsets give Mould0 to Mould2, at the same height and depth.
    /// </summary>
    private static ItemTransformer AddRack(SceneObject root)
    {
        var rack = root.AddComponent<CandleMouldRack>();
        var xs = CandleStationMeshes.MouldXs;
        rack.moulds = new Transform[xs.Length];
        for (var i = 0; i < xs.Length; i++) rack.moulds[i] = StationParts.Point($"Mould{i}", root.Transform, new Vector3(xs[i], CandleStationMeshes.MouldTop, 0));
        return rack;
    }

    private static ItemTransformer AddGrinder(SceneObject root)
    {
        var grinder = root.AddComponent<FlowerGrinder>();
        // The flower starts inactive and without a mesh; the slot is handed to the grinder so the
        // mesh can be set for the item being ground.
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
            // The puff comes 0.3 seconds plus 60% of the work time after the start: with 2 seconds
            // of work, 0.3 + 1.2 = 1.5 seconds. The effect is passed as an argument, which lets
            // the callback be static.
            Tween.Timer(0.3f + StationAnimations.WorkSeconds * 0.6f).OnComplete(grinder.poofFx, static fx => fx.Play());
        });
        return grinder;
    }

    /// <summary>
    /// Only the material is set on the content; its mesh is left to whoever uses changeMesh, so the
    /// vessel shows nothing at first.
    /// </summary>
    private static ItemTransformer AddFlask(SceneObject root)
    {
        var flask = root.AddComponent<BoilingFlask>();
        var content = new SceneObject(StationAnimations.Moving, root.Transform);
        content.Transform.LocalPosition = new Vector3(0, 1.15f, 0);
        var renderer = content.AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMaterial = Art.Lit;
        flask.changeMesh = renderer;
        return flask;
    }
}
