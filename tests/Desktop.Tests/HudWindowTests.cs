using System.Numerics;
using Raylib_cs;
using SoapWorkshop.Engine;
using SoapWorkshop.Game;

namespace SoapWorkshop.Desktop.Tests;

/// <summary>The workshop's HUD drawn by the real window host after a sale: cash came in, the counter asked for blue soap, items are carried.</summary>
public class HudWindowTests
{
    private const int Width = 1280;
    private const int Height = 720;

    [Fact]
    public void The_cash_panel_with_the_level_label_beside_it_and_the_request_bubble_are_drawn_at_the_top()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Assert.Fail("No display: run the window test under a virtual screen, for example `xvfb-run -a dotnet test`.");
        var shot = Path.Combine(Path.GetTempPath(), $"soap-hud-{Guid.NewGuid():N}.png");
        var data = Path.Combine(Path.GetTempPath(), "soap-tests", Guid.NewGuid().ToString("N"));

        DesktopHost.Run(new DesktopOptions { Width = Width, Height = Height, Frames = 90, Screenshot = shot, DataDir = data }, () =>
        {
            SceneManager.SetBuildList(BuildList.Scenes());
            SceneManager.Load(BuildList.Workshop);
            var sale = new SceneObject("Sale");
            sale.KeepAcrossSceneLoads();
            sale.AddComponent<SaleAfterStart>();
        });

        var image = Raylib.LoadImage(shot);
        try
        {
            Assert.Equal("126", UIManager.instance.Value!.cashText!.Text);
            // Cash panel top left: the green bill, then white panel with the dark digits.
            Region.AssertMostly(image, new Vector2(0.046f, 0.078f), c => c.G > 150 && c.G > c.R + 40 && c.G > c.B + 40, "green bill icon");
            Region.AssertAny(image, new Vector2(0.13f, 0.078f), 30, c => c.R < 90 && c.G < 90 && c.B < 90, "dark cash digits");
            Region.AssertMostly(image, new Vector2(0.165f, 0.045f), c => c.R > 235 && c.G > 235 && c.B > 235, "white cash panel");
            // Level label beside the cash panel: a white panel with dark letters.
            Region.AssertMostly(image, new Vector2(0.24f, 0.045f), c => c.R > 235 && c.G > 235 && c.B > 235, "white level panel");
            Region.AssertAny(image, new Vector2(0.297f, 0.078f), 40, c => c.R < 90 && c.G < 90 && c.B < 90, "dark level letters");
            // Request bubble top right: white bubble, the blue soap inside.
            Region.AssertMostly(image, new Vector2(0.9f, 0.045f), c => c.R > 235 && c.G > 235 && c.B > 235, "white bubble");
            Region.AssertMostly(image, new Vector2(0.935f, 0.085f), c => c.B > 170 && c.R < 110, "blue soap in the bubble");
            // The inventory list under the cash panel: two rows (water, then flowers) on a white panel.
            Region.AssertMostly(image, new Vector2(0.07f, 0.235f), c => c.R > 235 && c.G > 235 && c.B > 235, "white inventory panel");
            Region.AssertAny(image, new Vector2(0.077f, 0.287f), 20, c => c.R < 90 && c.G < 90 && c.B < 90, "a row's count");
            Region.AssertMostly(image, new Vector2(0.07f, 0.36f), c => !(c.R > 235 && c.G > 235 && c.B > 235), "no third row");
        }
        finally
        {
            Raylib.UnloadImage(image);
            File.Delete(shot);
        }
    }

    /// <summary>Once the workshop runs: cash from a sale and the counter's next request, blue soap.</summary>
    private sealed class SaleAfterStart : Behaviour
    {
        protected override void EveryFrame()
        {
            if (UIManager.instance.Value is null) return;
            CashManager.Instance.AddCash(126);
            SellingPoint.OnRequestUpdated.Invoke(ItemTypes.Soap, ItemColors.Blue, HudScreensArt.ItemIcon(ItemTypes.Soap, ItemColors.Blue));
            foreach (var kind in new[] { ItemTypes.Water, ItemTypes.Flower, ItemTypes.Water })
                PlayerInventory.Instance!.AddItem(ItemTemplates.Of(kind).Copy().GetComponent<ItemToCarry>()!);
            SceneObject.Destroy();
        }
    }
}
