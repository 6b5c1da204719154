/*
 * Checks the scale factor a canvas scaler derives from the screen size, and the constant mode that
 * bypasses it. The screen size is static state, so the tests set it before they read the factor.
 */
using System.Numerics;

namespace SoapWorkshop.Engine.Tests.UI;

public class CanvasScalerTests : EngineTest
{
    /// <summary>
    /// Halfway on the tall screen gives √(0.5625 × 1.7778) = 1, where a plain average would give
    /// 1.17.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0f, 1f)]
    [InlineData(1920, 1080, 1f, 1f)]
    [InlineData(1280, 720, 1f, 2 / 3f)]
    [InlineData(3840, 2160, 0.5f, 2f)]
    // A tall phone screen: matching the height gives H / refH, matching the width W / refW, halfway the geometric mean.
    [InlineData(1080, 1920, 1f, 1920 / 1080f)]
    [InlineData(1080, 1920, 0f, 1080 / 1920f)]
    [InlineData(1080, 1920, 0.5f, 1f)]
    public void Scale_factor_blends_width_and_height_ratios_in_log_space(int width, int height, float match, float expected)
    {
        Screen.Width = width;
        Screen.Height = height;
        var scaler = new SceneObject("Hud").AddComponent(new CanvasScaler { ReferenceResolution = new Vector2(1920, 1080), MatchWidthOrHeight = match });
        Assert.Equal(expected, scaler.ScaleFactor, 4);
    }

    [Fact]
    public void Constant_mode_ignores_the_screen()
    {
        // At this width a factor taken from the screen would differ from 1.5.
        Screen.Width = 3000;
        var scaler = new SceneObject("Hud").AddComponent(new CanvasScaler { ScaleWithScreenSize = false, ConstantScaleFactor = 1.5f });
        Assert.Equal(1.5f, scaler.ScaleFactor);
    }
}
