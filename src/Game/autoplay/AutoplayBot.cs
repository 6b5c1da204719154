using System.Globalization;
using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// Plays the game by touch alone, as touch 0: it looks at the level, plans the next step, walks there along the
/// helpers' walking floor by dragging the joystick, lets go to stand in a zone, and taps the win screen's button.
/// After a minute of play with no sale, bill, payment or pick-up it says what it was trying and plans afresh.
/// </summary>
public sealed class AutoplayBot : ITouchSource
{
    /// <summary>Seconds of play without progress before the bot gives up its plan.</summary>
    public const double StuckSeconds = 60;
    /// <summary>How far the finger drags from where it pressed, in pixels: full deflection.</summary>
    public const float Drag = 120;

    private const float Arrive = 0.15f, BillReach = 0.35f, Repath = 0.3f;
    // A player looks up about thirty times a second; between looks the finger keeps following the route.
    private const double RepathSeconds = 1.5, BillGiveUpSeconds = 2, LookSeconds = 1.0 / 30;

    private readonly BotPlanner planner = new();
    private readonly List<Vector3> path = [];
    private BotView? view;
    private Vector3 pathTarget = new(float.NaN);
    private int corner;
    private double pathAt;
    private bool down;
    private Vector2 pressedAt;
    private int tapStep;
    private double tapAt = double.NegativeInfinity;
    private double billSince = double.NaN;
    private double lookedAt = double.NegativeInfinity;
    private int billSlot = -1;

    private double lastProgress;
    private (int Cycle, int Cash, int Stack, int Level) seen;

    /// <summary>What the bot is doing now.</summary>
    public BotGoal Goal { get; private set; } = BotGoal.Idle;

    /// <summary>Warnings the bot logged for standing stuck.</summary>
    public int StuckWarnings { get; private set; }

    public PointerState Read()
    {
        if (view is null || view.Scene != SceneManager.ActiveScene || !view.Floor.IsBaked)
        {
            view = BotView.Look();
            pathTarget = new Vector3(float.NaN);
            Goal = BotGoal.Idle;
            if (view is null) return Release();
        }
        var player = GameManager.Instance.PlayerController!.Transform.Position;
        Watch();
        if (Time.UnscaledGameTime - lookedAt >= LookSeconds || Goal.Kind == BotGoalKind.Idle)
        {
            lookedAt = Time.UnscaledGameTime;
            Goal = planner.Next(view, player);
        }
        return Goal.Kind switch
        {
            BotGoalKind.Tap => Tap(new Vector2(Goal.Target.X, Goal.Target.Y)),
            BotGoalKind.Idle => Release(),
            _ => Walk(player),
        };
    }

    // Progress is anything a player would count: a sale, cash in or out, an item picked up, a new level.
    private void Watch()
    {
        var data = SaveSystem.Instance.Data;
        var now = (data.sellCycle, CashManager.Instance.Cash, PlayerInventory.Instance?.ItemsCount ?? 0, data.actualLevelNumber);
        if (now.sellCycle != seen.Cycle || now.Cash != seen.Cash || now.Item3 > seen.Stack || now.actualLevelNumber != seen.Level)
            lastProgress = Time.UnscaledGameTime;
        seen = now;
        if (Time.UnscaledGameTime - lastProgress < StuckSeconds) return;
        StuckWarnings++;
        Log.Warning(string.Create(CultureInfo.InvariantCulture, $"Autoplay made no progress for {StuckSeconds:0} s while {Goal.What}{(Goal.Where.Length > 0 ? " at " + Goal.Where : "")}; it plans afresh."));
        lastProgress = Time.UnscaledGameTime;
        planner.Relax();
        pathTarget = new Vector3(float.NaN);
    }

    private PointerState Walk(Vector3 player)
    {
        var target = Goal.Target;
        var flatTarget = new Vector2(target.X, target.Z);
        if (!(Vector2.Distance(flatTarget, new Vector2(pathTarget.X, pathTarget.Z)) < Repath) || Time.UnscaledGameTime - pathAt > RepathSeconds)
        {
            pathTarget = target;
            pathAt = Time.UnscaledGameTime;
            corner = 0;
            if (!view!.Floor.FindPath(player, target, path)) path.Clear();
            if (path.Count > 0) path[^1] = new Vector3(target.X, path[^1].Y, target.Z);
        }
        var reach = Goal.Kind == BotGoalKind.Touch ? BillReach : Arrive;
        while (corner < path.Count && Flat(path[corner] - player).Length() < (corner == path.Count - 1 ? reach : Arrive)) corner++;
        if (Goal.Kind == BotGoalKind.Touch) WatchBill(player, target);
        if (corner >= path.Count) return Release();
        if (!down) return Press(Centre());
        var dir = Flat(path[corner] - player);
        return new PointerState(true, pressedAt + Vector2.Normalize(dir) * Drag);
    }

    // A bill that stays where the player stands (out of reach behind the counter) is left.
    private void WatchBill(Vector3 player, Vector3 bill)
    {
        var slot = planner.NearestBill(view!, player);
        if (slot != billSlot || Flat(bill - player).Length() > BillReach * 2)
        {
            billSlot = slot;
            billSince = double.NaN;
            return;
        }
        if (double.IsNaN(billSince)) billSince = Time.UnscaledGameTime;
        else if (Time.UnscaledGameTime - billSince > BillGiveUpSeconds) planner.GiveUpBill(slot);
    }

    // Up, down on the button, up: the button clicks on the release; then a pause so the next screen can come.
    private PointerState Tap(Vector2 at)
    {
        if (tapStep == 0 && Time.UnscaledGameTime - tapAt < 1) return Release();
        switch (tapStep++)
        {
            case 0: return Release();
            case 1:
            case 2: return Press(at);
            default:
                tapStep = 0;
                tapAt = Time.UnscaledGameTime;
                return Release();
        }
    }

    private PointerState Press(Vector2 at)
    {
        if (!down) pressedAt = at;
        down = true;
        return new PointerState(true, at);
    }

    private PointerState Release()
    {
        down = false;
        return PointerState.Up;
    }

    // Low on the screen, where a thumb rests, so the joystick does not cover the character.
    private static Vector2 Centre() => new(Screen.Width * 0.5f, Screen.Height * 0.25f);

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
