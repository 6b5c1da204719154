using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// Says what is new: the workshop's name for a moment when it opens, and, the first time the player meets a kind
/// of machine, one line on what it takes and gives. A kind once met is kept in the save as a named entry beside
/// the paid points ("Met Melting pot"), so its line shows once per kind, across restarts and workshops.
/// </summary>
public sealed class Introductions : Behaviour
{
    public const float TitleSeconds = 3, LineSeconds = 5, FadeSeconds = 0.5f;

    public static readonly ClassWide<Introductions?> instance = new();

    internal UiText title = null!;
    internal UiGroup titleGroup = null!;
    internal UiText line = null!;
    internal UiGroup lineGroup = null!;
    private float titleLeft = TitleSeconds;
    private float lineLeft;

    /// <summary>The save's entry that marks a kind as met.</summary>
    public static string SaveName(string kind) => "Met " + kind;

    /// <summary>The player meets a kind of machine: its line shows, unless the kind was met before.</summary>
    public static void Meet(string kind, string hint)
    {
        if (!SaveSystem.Instance.Data.paidForPoints.TryAdd(SaveName(kind), 1)) return;
        if (instance.Value is not { IsDestroyed: false } live) return;
        live.line.Text = kind + ": " + hint;
        live.lineLeft = LineSeconds;
        live.lineGroup.Alpha = 1;
    }

    protected override void AtCreation()
    {
        instance.Value = this;
        lineGroup.Alpha = 0;
    }

    protected override void EveryFrame()
    {
        // Real time: a slowed game still reads its notes.
        var step = Time.UnscaledFrameTime;
        titleLeft = MathF.Max(0, titleLeft - step);
        lineLeft = MathF.Max(0, lineLeft - step);
        titleGroup.Alpha = MathF.Min(1, titleLeft / FadeSeconds);
        lineGroup.Alpha = MathF.Min(1, lineLeft / FadeSeconds);
    }
}
