using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.presentation;

/// <summary>The workshop's HUD built alone, with the builders the level uses, over a scene-management stand-in.</summary>
public sealed class HudFixture
{
    public HudFixture(HudScreensBuilder.Data? data = null)
    {
        new SceneObject("PlayerInput").AddComponent<PlayerInput>();
        var canvas = HudBuilder.Build(new());
        Scenes = SceneManagementBuilder.Build(new());
        Stack = new SceneObject("Stack").AddComponent<Inventory>();
        Manager = HudScreensBuilder.Build(data ?? new(), canvas, Scenes, Stack);
    }

    public UIManager Manager { get; }

    public SceneManagement Scenes { get; }

    /// <summary>The stack the inventory list follows.</summary>
    public Inventory Stack { get; }

    public InventoryUI Inventory => Manager.inventoryUI;

    public T Find<T>(SceneObject root) where T : class => root.GetComponentInChildren<T>(includeInactive: true)!;
}
