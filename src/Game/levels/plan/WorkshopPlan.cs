using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// One workshop, declared once: its hall, its product, its stations in the order they are placed, the sources
/// its request manager restocks, its helpers, what a sale at its counter pays, and its pads (the purchases,
/// each shown when the one before opens). <see cref="WorkshopBuilder"/> builds every workshop from its plan.
/// </summary>
public sealed record WorkshopPlan
{
    /// <summary>The scene's name in the build list.</summary>
    public required string Name { get; init; }
    /// <summary>The workshop's name as the player reads it when it opens.</summary>
    public required string Title { get; init; }
    /// <summary>The hall's colours and shelf goods; the helpers wear them too.</summary>
    public required HallLook Look { get; init; }
    /// <summary>The workshop's own music.</summary>
    internal WorkshopMusic.Piece Music { get; init; } = WorkshopMusic.Soap;
    /// <summary>What the buyers ask for.</summary>
    public required ItemTypes Product { get; init; }
    /// <summary>In the order they are placed: a machine's output source comes before it.</summary>
    public required StationPlan[] Stations { get; init; }
    /// <summary>The two sources that the request manager restocks with the requested colour.</summary>
    public required (string First, string Second) Restocked { get; init; }
    public required HelperPlan[] Helpers { get; init; }
    /// <summary>Bills a sale pays.</summary>
    public int Pay { get; init; } = EconomyPresets.Counter.AddCash;
    public PadPlan[] Pads { get; init; } = WorkshopPads.Standard;
    /// <summary>A lesson the workshop adds once everything else is placed (the soap workshop's tutorial).</summary>
    public Action<PlacedWorkshop>? Lesson { get; init; }

    /// <summary>The workshop's scene for the build list.</summary>
    public SceneBuilder Scene() => new(Name, Build);

    public void Build(Scene scene) => WorkshopBuilder.Build(this, scene);
}
