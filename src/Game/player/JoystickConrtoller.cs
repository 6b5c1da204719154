/*
 * Routes touch input to one joystick at a time, which PlayerController reads through
 * CurrentJoystick. AtCreation claims the class-wide slot and enables the joystick already
 * assigned. ChangeJoystickBehaviour later swaps it for another.
 */
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>Knows both joysticks, enables the current one at creation and switches between them.</summary>
public sealed class JoystickConrtoller : Behaviour
{
    private static readonly ClassWide<JoystickConrtoller?> instance = new();

    internal Joystick? currentJoystick;
    internal JoystickTypes curJoystickType;
    internal JoystickStatic? joystickStatic;
    internal JoystickDynamic? joystickDynamic;

    /// <summary>The live chooser, or null when none exists (a destroyed one counts as none).</summary>
    public static JoystickConrtoller? Instance => instance.Value.IsValid() ? instance.Value : null;

    public Joystick? CurrentJoystick => currentJoystick;

    public JoystickTypes CurrentJoystickType => curJoystickType;

    public void ChangeJoystickBehaviour(JoystickTypes type, bool enableNewBehaviour)
    {
        // Unsubscribes the old joystick before the swap, or both would follow the same touch; this
        // also zeroes its deflection.
        currentJoystick?.EnableJoystickInput(false);
        Joystick? picked;
        switch (type)
        {
            case JoystickTypes.Dynamic: picked = joystickDynamic; break;
            case JoystickTypes.Static: picked = joystickStatic; break;
            // None lands here too: the old joystick is already off, so no joystick is current
            // afterwards.
            default:
                Log.Error("There is no such joystick behaviours to enable!");
                curJoystickType = JoystickTypes.None;
                currentJoystick = null;
                return;
        }
        currentJoystick = picked;
        curJoystickType = type;
        // When false, the pick becomes current but hears no touches until enabled.
        if (enableNewBehaviour) currentJoystick?.EnableJoystickInput(true);
    }

    protected override void AtCreation()
    {
        // A second chooser destroys its own object and returns before enabling its joystick,
        // leaving the first in place.
        if (Instance is not null)
        {
            SceneObject.Destroy();
            return;
        }
        instance.Value = this;
        currentJoystick?.EnableJoystickInput(true);
    }
}
