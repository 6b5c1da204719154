using SoapWorkshop.Engine.Hosting;
using System.Numerics;

namespace SoapWorkshop.Engine;

/// <summary>
/// Detail levels of one object, most detailed first. The host measures the group's height on the screen each
/// frame and shows the first level whose transition height it reaches; below the last one nothing is drawn.
/// </summary>
public sealed class LodGroup : Behaviour
{
    private LodLevel[] levels = [];

    /// <summary>The live groups, for the host's drawing pass.</summary>
    public static RenderList<LodGroup> Live { get; } = new();

    static LodGroup() => ClassWideState.Register(static () => Live.Clear());

    /// <summary>World-space height of the object, measured for the screen test.</summary>
    public float Size { get; set; } = 1;

    /// <summary>The level shown at the last <see cref="Show"/>; -1 when none is.</summary>
    public int ShownLevel { get; private set; }

    public LodLevel[] GetLods() => levels;

    /// <summary>Replaces the levels; the first is shown until the host measures the group.</summary>
    public void SetLods(LodLevel[] newLevels)
    {
        foreach (var level in levels) Hide(level, false);
        levels = newLevels;
        Show(0);
    }

    /// <summary>The level for a screen-relative height: the first whose transition it reaches, or -1 (culled).</summary>
    public int LevelFor(float relativeHeight)
    {
        for (var i = 0; i < levels.Length; i++)
            if (relativeHeight >= levels[i].ScreenRelativeTransitionHeight) return i;
        return -1;
    }

    /// <summary>The object's height on the screen of <paramref name="camera"/>, as a fraction of the screen height.</summary>
    public float ScreenRelativeHeight(Camera camera)
    {
        var t = Transform;
        var depth = Vector3.Dot(t.Position - camera.Transform.Position, camera.Transform.Forward);
        if (depth <= camera.NearClip) return float.PositiveInfinity;
        var tan = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        return Size * MathF.Abs(t.LossyScale.Y) / (2 * depth * tan);
    }

    /// <summary>For the host, before drawing: every live group shows the level its height on the screen calls for.</summary>
    public static void ShowLevelsFor(Camera camera)
    {
        for (var i = 0; i < Live.Count; i++)
        {
            var group = Live[i];
            group.Show(group.LevelFor(group.ScreenRelativeHeight(camera)));
        }
    }

    /// <summary>Draws only the renderers of <paramref name="level"/> (none for -1).</summary>
    public void Show(int level)
    {
        ShownLevel = level < levels.Length ? level : -1;
        for (var i = 0; i < levels.Length; i++) Hide(levels[i], i != ShownLevel);
        // A renderer listed in the shown level stays drawn even if another level lists it too.
        if (ShownLevel >= 0) Hide(levels[ShownLevel], false);
    }

    private static void Hide(LodLevel level, bool hidden)
    {
        foreach (var r in level.Renderers)
            if (r is not null) r.HiddenByLod = hidden;
    }

    protected override void WhenEnabled() => Live.Add(this);

    protected override void WhenDisabled()
    {
        Live.Remove(this);
        foreach (var level in levels) Hide(level, false);
    }
}
