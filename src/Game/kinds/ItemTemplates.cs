/*
 * Builds the scene objects that carried items are copied from. Each template pairs a name with a
 * builder, which calls Root for the object and its item component, Body for the scaled part
 * beneath it, then Model or Skinned for what is drawn and Animated for its motion. The builders
 * write straight into the item's fields, and the item classes read them when their animations
 * play, so a builder has to fill the fields its item class uses. Lookup by kind goes through
 * ItemKinds, whose entries point back at the templates here.
 */
using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// The carried-item templates. A source or machine copies one under a slot and calls its
/// <see cref="ItemToCarry.PlaySpawnAnim"/> with the colour: until then a copy shows the template's colour (red).
/// Each model hangs under a "Body" part that its controller moves; the item's own transform is the stacks' and tweens'.
/// </summary>
public static class ItemTemplates
{
    /// <summary>Spacing of the items in a carried column, per kind.</summary>
    public const float FlowerRadius = 0.72f, GrindedFlowerRadius = 0.7f, LiquidSoapRadius = 0.7f,
        SoapRadius = 0.7f, PerfumeRadius = 0.66f, WaterRadius = 0.64f, WaxRadius = 0.6f, ScentedWaxRadius = 0.7f, CandleRadius = 0.74f;

    /// <summary>The models are drawn larger than life, so kinds, colours and symbols read from the high camera.</summary>
    public const float ModelScale = 1.2f;

    /// <summary>
    /// The same array instance goes to each model drawn with the lit and outline pair, so treat its
    /// elements as read-only.
    /// </summary>
    private static readonly Material[] Look = [Art.Lit, Art.Outline];

    /// <summary>
    /// ItemKinds reads these fields in its own static initialiser, so no initialiser here may read
    /// ItemKinds back: it could see entries that are still null. They are stored, not made on
    /// access, because ItemKinds.KindOf finds a kind by comparing its template with ==.
    /// </summary>
    public static readonly Template Flower = new("Flower", BuildFlower);
    public static readonly Template GrindedFlower = new("GrindedFlower", BuildGrindedFlower);
    public static readonly Template LiquidSoap = new("LiquidSoap", BuildLiquidSoap);
    public static readonly Template SoapBar = new("SoapBar", BuildSoapBar);
    public static readonly Template Perfume = new("Perfume", BuildPerfume);
    public static readonly Template WaterGlass = new("WaterGlass", BuildWaterGlass);
    /// <summary>
    /// The melt time is read when this class initialises, but the mesh and controller sit in
    /// lambdas and are fetched when the template is built. The mesh lambda ignores the colour, as
    /// wax has one look.
    /// </summary>
    public static readonly Template WaxBlock = Plain("WaxBlock", ItemTypes.Wax, WaxRadius, static _ => WaxArt.Mesh, static () => WaxArt.Controller, WaxArt.MeltSeconds);
    public static readonly Template ScentedWax = new("ScentedWax", BuildScentedWax);
    public static readonly Template Candle = new("Candle", BuildCandle);

    /// <summary>
    /// The template of a kind that is its model alone (a <see cref="PlainItem"/>): <paramref name="model"/> is its
    /// mesh in a colour, <paramref name="controller"/> plays for <paramref name="transformSeconds"/> in a machine
    /// or <paramref name="sellSeconds"/> at the counter.
    /// </summary>
    public static Template Plain(string name, ItemTypes kind, float radius, Func<ItemColors, Mesh> model, Func<AnimatorController>? controller = null,
        float transformSeconds = 0, float sellSeconds = 0) => new(name, () =>
    {
        // The lambda captures Plain's arguments and uses them when the template is built. Salt
        // gives only transformSeconds and the bath bomb only sellSeconds; the length left out
        // stays 0.
        var (root, item) = Root<PlainItem>(name, kind, radius);
        item.meshFilter = Model(Body(root), model(default), Look);
        // Without a controller no Animator is added and item.animator is not assigned here.
        if (controller is not null) item.animator = Animated(root, controller(), enabled: false);
        item.transformAnimLength = transformSeconds;
        item.sellAnimLength = sellSeconds;
        return root;
    });

    /// <summary>The template that makes items of <paramref name="kind"/>.</summary>
    public static Template Of(ItemTypes kind) =>
        ItemKinds.Of(kind).Template ?? throw new ArgumentOutOfRangeException(nameof(kind), kind, "No item is made of this kind.");

    /// <summary>
    /// The renderer sits on the Body part itself, because Skinned adds no child. The animator
    /// starts enabled, so the controller does not wait for the item to switch it on.
    /// </summary>
    private static SceneObject BuildFlower()
    {
        var (root, item) = Root<Flower>("Flower", ItemTypes.Flower, FlowerRadius);
        item.meshRenderer = Skinned(Body(root), FlowerArt.Mesh(default), Look);
        item.animator = Animated(root, FlowerArt.Controller, enabled: true);
        item.transformAnimLength = FlowerArt.GrindSeconds;
        return root;
    }

    /// <summary>
    /// The animator is added disabled, so the controller stays still until something enables it.
    /// </summary>
    private static SceneObject BuildGrindedFlower()
    {
        var (root, item) = Root<GrindedFlower>("GrindedFlower", ItemTypes.GrindedFlower, GrindedFlowerRadius);
        item.meshFilter = Model(Body(root), GrindedFlowerArt.Mesh(default), Look);
        item.animator = Animated(root, GrindedFlowerArt.Controller, enabled: false);
        item.transformAnimLength = GrindedFlowerArt.PourSeconds;
        return root;
    }

    /// <summary>
    /// The soap is skinned on the Body part, while the fill line, bottle, pour stream and bubbles
    /// are children of it and so share its scale and motion.
    /// </summary>
    private static SceneObject BuildLiquidSoap()
    {
        var (root, item) = Root<LiquidSoap>("LiquidSoap", ItemTypes.LiquidSoap, LiquidSoapRadius);
        var body = Body(root);
        item.meshFilter = Skinned(body, SoapBottleArt.Soap(default), Look);
        var fill = new SceneObject("FillLevel", body);
        fill.Transform.LocalPosition = new Vector3(0, SoapBottleArt.FillHeight, 0);
        Model(fill, SoapBottleArt.FillLine, [SoapBottleArt.FillLevel]);
        // Model has just added the MeshRenderer to this same object, which is what makes the
        // null-forgiving lookup hold. Fetching it before that call would find nothing.
        item.fillLevel = fill.GetComponent<MeshRenderer>()!;
        var bottle = new SceneObject("Bottle", body);
        // No outline shell: seen through the clear shell it would grey the soap inside.
        Model(bottle, SoapBottleArt.Bottle, [SoapBottleArt.Glass]);
        // The stream starts at zero scale, so it has no visible size until something scales it up.
        // It begins with the default colour's mesh, and its slot is kept on the item so the mesh
        // can be changed.
        var pour = new SceneObject(SoapBottleArt.PourPart, body);
        pour.Transform.LocalPosition = SoapBottleArt.Nozzle;
        pour.Transform.LocalScale = Vector3.Zero;
        item.meshFilterPour = Model(pour, SoapBottleArt.PourStream(default), [Art.Lit]);
        item.baseFX = Bubbles(body);
        item.animator = Animated(root, SoapBottleArt.Controller, enabled: false);
        item.transformAnimLength = SoapBottleArt.PourSeconds;
        return root;
    }

    /// <summary>
    /// SoapBar.PlaySellAnim enables the animator and waits sellAnimLength before its callback, so
    /// the length should match the controller's selling motion.
    /// </summary>
    private static SceneObject BuildSoapBar()
    {
        var (root, item) = Root<SoapBar>("SoapBar", ItemTypes.Soap, SoapRadius);
        item.meshFilter = Model(Body(root), SoapBarArt.Mesh(default), Look);
        item.animator = Animated(root, SoapBarArt.Controller, enabled: false);
        item.sellAnimLength = SoapBarArt.SellSeconds;
        return root;
    }

    /// <summary>
    /// Like the flower, this model is skinned on the Body part and its animator runs from the
    /// start.
    /// </summary>
    private static SceneObject BuildPerfume()
    {
        var (root, item) = Root<Perfume>("Perfume", ItemTypes.Perfume, PerfumeRadius);
        item.mesh = Skinned(Body(root), PerfumeArt.Mesh(default), Look);
        item.animator = Animated(root, PerfumeArt.Controller, enabled: true);
        item.sellAnimLength = PerfumeArt.SellSeconds;
        return root;
    }

    /// <summary>
    /// Two lengths are needed because WaterGlass waits for its controller twice: PlaySpawnAnim
    /// enables the animator and uses spawnAnimLength, then PlayTransformAnim sets the trigger and
    /// uses transformAnimLength. No mesh slot is kept, as the look never follows a colour.
    /// </summary>
    private static SceneObject BuildWaterGlass()
    {
        var (root, item) = Root<WaterGlass>("WaterGlass", ItemTypes.Water, WaterRadius);
        var body = Body(root);
        Model(new SceneObject("Water", body), WaterGlassArt.Water, [WaterGlassArt.WaterMaterial]);
        Model(new SceneObject("Glass", body), WaterGlassArt.Glass, [SoapBottleArt.Glass, Art.Outline]);
        item.animator = Animated(root, WaterGlassArt.Controller, enabled: false);
        item.spawnAnimLength = WaterGlassArt.SpawnSeconds;
        item.transformAnimLength = WaterGlassArt.PourSeconds;
        return root;
    }

    /// <summary>
    /// ScentedWax.PlayTransformAnim enables the animator, calls back after transformAnimLength and
    /// passes ShrinkAway a value 0.25 higher, so a new pour length moves both.
    /// </summary>
    private static SceneObject BuildScentedWax()
    {
        var (root, item) = Root<ScentedWax>("ScentedWax", ItemTypes.ScentedWax, ScentedWaxRadius);
        item.meshFilter = Model(Body(root), ScentedWaxArt.Mesh(default), Look);
        item.animator = Animated(root, ScentedWaxArt.Controller, enabled: false);
        item.transformAnimLength = ScentedWaxArt.PourSeconds;
        return root;
    }

    /// <summary>
    /// The flame is a separate object under Body, so it moves with the candle, and the item keeps a
    /// reference to reach it alone.
    /// </summary>
    private static SceneObject BuildCandle()
    {
        var (root, item) = Root<Candle>("Candle", ItemTypes.Candle, CandleRadius);
        var body = Body(root);
        item.meshFilter = Model(body, CandleArt.Mesh(default), Look);
        var flame = new SceneObject("Flame", body);
        flame.Transform.LocalPosition = CandleArt.FlameAt;
        Model(flame, CandleArt.Flame, [CandleArt.FlameMaterial]);
        item.flame = flame;
        item.animator = Animated(root, CandleArt.Controller, enabled: false);
        item.sellAnimLength = CandleArt.SellSeconds;
        return root;
    }

    /// <summary>
    /// Creates the bare object and sets the fields that every item shares. The new() constraint on
    /// T matches AddComponent creating the component, and the tuple lets a builder fill in the
    /// fields of its own item type.
    /// </summary>
    private static (SceneObject Root, T Item) Root<T>(string name, ItemTypes kind, float radius) where T : ItemToCarry, new()
    {
        var root = new SceneObject(name);
        var item = root.AddComponent<T>();
        item.itemType = kind;
        item.itemRadius = radius;
        // A carried column is laid out in physics steps; flights and animations move items in frames, and are drawn as they are.
        InterpolationBuilder.Build(root);
        return (root, item);
    }

    /// <summary>
    /// Children inherit the 1.2 scale, so their local positions grow too: a part at height 0.35
    /// sits 0.42 above an unscaled root. The root keeps its own scale free for tweens.
    /// </summary>
    private static Transform Body(SceneObject root)
    {
        var body = new SceneObject(ItemMotions.BodyPart, root.Transform).Transform;
        body.LocalScale = new Vector3(ModelScale);
        return body;
    }

    /// <summary>
    /// This overload hangs a new "Model" child under the parent; the one taking a SceneObject puts
    /// the components on that object itself.
    /// </summary>
    private static MeshSlot Model(Transform parent, Mesh mesh, Material[] materials) => Model(new SceneObject("Model", parent), mesh, materials);

    private static MeshSlot Model(SceneObject obj, Mesh mesh, Material[] materials)
    {
        var slot = obj.AddComponent<MeshSlot>();
        slot.Mesh = mesh;
        obj.AddComponent<MeshRenderer>().SharedMaterials = materials;
        return slot;
    }

    private static SkinnedMeshRenderer Skinned(Transform body, Mesh mesh, Material[] materials)
    {
        var renderer = body.SceneObject.AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = mesh;
        renderer.SharedMaterials = materials;
        return renderer;
    }

    /// <summary>
    /// The controller is assigned before the enabled state, so an animator set to run already has
    /// something to play.
    /// </summary>
    private static Animator Animated(SceneObject root, AnimatorController controller, bool enabled)
    {
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        animator.Enabled = enabled;
        return animator;
    }

    // A few bubbles rising round the bottle, in the soap's colour.
    private static ParticleEffect Bubbles(Transform body)
    {
        // At 3 bubbles a second living 0.9 seconds, about 2.7 are alive at once, well under the
        // cap of 6. Raising the rate or lifetime far enough makes the cap the limit.
        var fx = new SceneObject("Bubbles", body);
        fx.Transform.LocalPosition = new Vector3(0, 0.35f, 0);
        var effect = fx.AddComponent<ParticleEffect>();
        effect.Loop = true;
        effect.Duration = 1;
        effect.EmissionRate = 3;
        effect.StartLifetime = 0.9f;
        effect.StartSpeed = 0.35f;
        effect.StartSize = 0.06f;
        effect.ConeAngle = 35;
        effect.MaxParticles = 6;
        return effect;
    }
}
