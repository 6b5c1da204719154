/*
 * Checks how JoystickConrtoller chooses between a static and a dynamic joystick. The constructor
 * adds the player input and builds one rig for each kind, and AddController wires both joysticks
 * into a new controller with the dynamic one current. The tests then switch types and read the
 * outcome from the controller and from the isEnabled flags of the joysticks.
 */
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.Player;

public sealed class JoystickConrtollerTests : PlayerTest
{
    private readonly JoystickRig staticRig;
    private readonly JoystickRig dynamicRig;

    public JoystickConrtollerTests()
    {
        AddPlayerInput();
        staticRig = new JoystickRig(new JoystickStatic());
        dynamicRig = new JoystickRig(new JoystickDynamic());
    }

    [Fact]
    public void At_creation_it_enables_the_current_joystick_only()
    {
        var controller = AddController();
        Assert.Same(controller, JoystickConrtoller.Instance);
        Assert.True(dynamicRig.Joystick.isEnabled);
        Assert.False(staticRig.Joystick.isEnabled);
        Assert.Equal(JoystickTypes.Dynamic, controller.CurrentJoystickType);
    }

    /// <summary>
    /// Choosing and enabling are separate: with Static and false, the static joystick becomes
    /// current yet stays disabled. The Dynamic row picks the joystick that is already current,
    /// which must end up enabled although it is also the old one.
    /// </summary>
    [Theory]
    [InlineData(JoystickTypes.Static, true, true)]
    [InlineData(JoystickTypes.Static, false, false)]
    [InlineData(JoystickTypes.Dynamic, true, true)]
    public void Switching_disables_the_old_joystick_and_picks_the_new_one(JoystickTypes type, bool enable, bool enabledAfter)
    {
        var controller = AddController();
        controller.ChangeJoystickBehaviour(type, enable);
        var picked = type == JoystickTypes.Static ? staticRig.Joystick : dynamicRig.Joystick;
        Assert.Same(picked, controller.CurrentJoystick);
        Assert.Equal(type, controller.CurrentJoystickType);
        Assert.Equal(enabledAfter, picked.isEnabled);
        if (type == JoystickTypes.Static) Assert.False(dynamicRig.Joystick.isEnabled);
    }

    [Theory]
    [InlineData(JoystickTypes.None)]
    [InlineData((JoystickTypes)7)]
    public void An_unknown_type_logs_the_error_and_leaves_no_joystick(JoystickTypes type)
    {
        var controller = AddController();
        controller.ChangeJoystickBehaviour(type, true);
        Assert.True(Log.Contains(LogLevel.Error, "There is no such joystick behaviours to enable!"));
        Assert.Null(controller.CurrentJoystick);
        Assert.Equal(JoystickTypes.None, controller.CurrentJoystickType);
        // The dynamic joystick was enabled at creation, so this shows that a failed switch still
        // turns the old one off.
        Assert.False(dynamicRig.Joystick.isEnabled);
    }

    [Fact]
    public void A_second_controller_destroys_its_own_object()
    {
        var first = AddController();
        var second = AddController();
        Frame();
        Assert.True(second.SceneObject.IsDestroyed);
        Assert.Same(first, JoystickConrtoller.Instance);
    }

    /// <summary>
    /// The references and the starting type are set inside the Build callback, so they are in place
    /// before a test receives the controller.
    /// </summary>
    private JoystickConrtoller AddController() => Template.Build(() =>
    {
        var controller = new SceneObject("Joysticks").AddComponent<JoystickConrtoller>();
        controller.joystickStatic = (JoystickStatic)staticRig.Joystick;
        controller.joystickDynamic = (JoystickDynamic)dynamicRig.Joystick;
        controller.currentJoystick = controller.joystickDynamic;
        controller.curJoystickType = JoystickTypes.Dynamic;
        return controller;
    });
}
