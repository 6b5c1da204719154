using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>Scales the outlined materials to the window.</summary>
public static class OutlineBuilder
{
    public sealed record Data
    {
        /// <summary>The window size the outline widths were chosen at.</summary>
        public Vector2 ReferenceResolution { get; init; } = new(1280, 720);
    }

    public static OutlineNormilizer Build(Data data) => Template.Build(() =>
    {
        var outlines = new SceneObject("OutlineNormilizer").AddComponent<OutlineNormilizer>();
        outlines.materials.Add(Art.Outline);
        outlines.referenceResolution = data.ReferenceResolution;
        return outlines;
    });
}
