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
        Manager = HudScreensBuilder.Build(data ?? new(), canvas, Scenes);
    }

    public UIManager Manager { get; }

    public SceneManagement Scenes { get; }

    public InventoryUI Inventory => Manager.inventoryUI;

    public T Find<T>(SceneObject root) where T : class => root.GetComponentInChildren<T>(includeInactive: true)!;
}
