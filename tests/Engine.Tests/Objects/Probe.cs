/*
 * Records the engine calls a behaviour receives as "label.call" entries in one static list, so
 * that the order across several instances can be read; the two hooks let a test run code inside a
 * call.
 */
namespace SoapWorkshop.Engine.Tests.Objects;

/// <summary>A behaviour that writes every engine call it receives to a shared journal.</summary>
internal class Probe : Behaviour
{
    public static readonly List<string> Journal = [];
    public Action<Probe>? OnFrame;
    public Action<Probe>? OnCreate;

    public string Label { get; init; } = "p";

    private void Note(string call) => Journal.Add($"{Label}.{call}");

    /// <summary>
    /// The entry is written before the hook runs, here and in EveryFrame, so whatever the hook sets
    /// off is listed after the call that caused it.
    /// </summary>
    protected override void AtCreation() { Note("create"); OnCreate?.Invoke(this); }
    protected override void WhenEnabled() => Note("enable");
    protected override void BeforeFirstFrame() => Note("first");
    protected override void EveryPhysicsStep() => Note("step");
    protected override void EveryFrame() { Note("frame"); OnFrame?.Invoke(this); }
    protected override void LateInFrame() => Note("late");
    protected override void WhenDisabled() => Note("disable");
    protected override void WhenDestroyed() => Note("destroy");
    protected override void FocusChanged(bool hasFocus) => Note(hasFocus ? "focus" : "blur");
}
