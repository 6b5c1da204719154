using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// Everything the game knows about one item kind, declared once: the template that makes it (its item class and
/// model), whether its colour matters, its looks in each colour wherever it shows (carried, inside a machine, in
/// a mixer, as a sign), the flat shape of its HUD icon, and, for a product, its picture in the request bubble and
/// its look on a shelf board. Every reader of a kind's colours reads them here.
/// </summary>
public sealed record ItemKind
{
    public required ItemTypes Kind { get; init; }

    /// <summary>Makes items of the kind; none for <see cref="ItemTypes.None"/>.</summary>
    public Template? Template { get; init; }

    /// <summary>False for kinds that come in one look whatever colour they are made with (water): no buyer cares.</summary>
    public bool HasColour { get; init; } = true;

    /// <summary>The carried model in a colour; none for a kind whose model never changes.</summary>
    public Func<ItemColors, Mesh>? Mesh { get; init; }

    /// <summary>How it shows inside the machine that takes or makes it (the flower in the grinder, the perfume in the flask).</summary>
    public Func<ItemColors, Mesh>? InMachine { get; init; }

    /// <summary>The colour of its puff, where a machine makes it and where a mixer takes it.</summary>
    public Func<ItemColors, Color>? Puff { get; init; }

    /// <summary>The sign over a mixer that takes it.</summary>
    public Func<ItemColors, Sprite>? Sign { get; init; }

    /// <summary>In a mixer's vessel: the kind lying in it, and the mix it makes there with the other ingredient.</summary>
    public Func<ItemColors, Mesh>? InMixer { get; init; }
    public Func<ItemColors, Mesh>? Mixed { get; init; }

    /// <summary>Paints the kind's silhouette in a colour, grown by a margin for its dark rim.</summary>
    public required Action<Sprite, Color, float> IconShape { get; init; }

    /// <summary>The request bubble's picture of the kind in a colour, with the colour's symbol.</summary>
    public required Func<ItemColors, Sprite> Bubble { get; init; }

    /// <summary>One piece of goods in a colour, standing on a shelf board at a point.</summary>
    public required Func<Vector3, Color, MeshPiece[]> OnShelf { get; init; }
}
