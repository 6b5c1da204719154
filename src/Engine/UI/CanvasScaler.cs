namespace SoapWorkshop.Engine;

/// <summary>
/// Scales a screen-space canvas with the screen: against <see cref="ReferenceResolution"/> the width ratio and
/// the height ratio are blended in log space by <see cref="MatchWidthOrHeight"/> (0 follows the width, 1 the
/// height), so a screen twice the reference size draws everything twice as large.
/// </summary>
public sealed class CanvasScaler : Component
{
    public System.Numerics.Vector2 ReferenceResolution { get; set; } = new(800, 600);

    /// <summary>0 matches the width, 1 the height, values between blend the two.</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>False keeps <see cref="ConstantScaleFactor"/> whatever the screen size.</summary>
    public bool ScaleWithScreenSize { get; set; } = true;

    public float ConstantScaleFactor { get; set; } = 1;

    /// <summary>Screen pixels per canvas unit for the current screen.</summary>
    public float ScaleFactor
    {
        get
        {
            if (!ScaleWithScreenSize) return ConstantScaleFactor;
            var reference = ReferenceResolution;
            if (reference.X <= 0 || reference.Y <= 0 || Screen.Width <= 0 || Screen.Height <= 0) return 1;
            var logWidth = MathF.Log2(Screen.Width / reference.X);
            var logHeight = MathF.Log2(Screen.Height / reference.Y);
            var match = Math.Clamp(MatchWidthOrHeight, 0, 1);
            return MathF.Pow(2, logWidth + (logHeight - logWidth) * match);
        }
    }
}
