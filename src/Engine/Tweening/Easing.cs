/*
 * Maps an Ease and a progress x to an eased share through one switch, without keeping state. The
 * in-out power eases share InOutPower, and the bounce eases are all mirrored or halved from
 * OutBounce. x is not clamped, and back and elastic results leave 0..1 along the way.
 */
namespace SoapWorkshop.Engine;

/// <summary>The standard easing formulas over normalised time 0..1 (0 maps to 0 and 1 to 1).</summary>
public static class Easing
{
    public const Ease Default = Ease.OutQuad;

    /// <summary>How far "back" eases pull past their ends.</summary>
    public const float BackOvershoot = 1.70158f;

    /// <summary>
    /// Larger than BackOvershoot because each in-out half is scaled to half height: the dip below 0
    /// stays about 0.1, as in InBack.
    /// </summary>
    private const float BackInOut = BackOvershoot * 1.525f;
    /// <summary>
    /// A factor on 10x, not a length: the sine turns once per 3 units, so a swing lasts 0.3 of the
    /// run.
    /// </summary>
    private const float ElasticPeriod = 2 * MathF.PI / 3;
    private const float ElasticInOutPeriod = 2 * MathF.PI / 4.5f;

    /// <summary>
    /// The expo and elastic end checks are needed because 2^-10 is about 0.001, not 0. Math.Max
    /// keeps rounding from handing Sqrt a negative, which would give NaN.
    /// </summary>
    public static float Evaluate(Ease ease, float x) => ease switch
    {
        Ease.Linear => x,
        Ease.InSine => 1 - MathF.Cos(x * MathF.PI / 2),
        Ease.OutSine => MathF.Sin(x * MathF.PI / 2),
        Ease.InOutSine => -(MathF.Cos(MathF.PI * x) - 1) / 2,
        Ease.InQuad => x * x,
        Ease.OutQuad => 1 - (1 - x) * (1 - x),
        Ease.InOutQuad => InOutPower(x, 2),
        Ease.InCubic => x * x * x,
        Ease.OutCubic => 1 - MathF.Pow(1 - x, 3),
        Ease.InOutCubic => InOutPower(x, 3),
        Ease.InQuart => MathF.Pow(x, 4),
        Ease.OutQuart => 1 - MathF.Pow(1 - x, 4),
        Ease.InOutQuart => InOutPower(x, 4),
        Ease.InQuint => MathF.Pow(x, 5),
        Ease.OutQuint => 1 - MathF.Pow(1 - x, 5),
        Ease.InOutQuint => InOutPower(x, 5),
        Ease.InExpo => x <= 0 ? 0 : MathF.Pow(2, 10 * x - 10),
        Ease.OutExpo => x >= 1 ? 1 : 1 - MathF.Pow(2, -10 * x),
        Ease.InOutExpo => x <= 0 ? 0 : x >= 1 ? 1
            : x < 0.5f ? MathF.Pow(2, 20 * x - 10) / 2 : (2 - MathF.Pow(2, -20 * x + 10)) / 2,
        Ease.InCirc => 1 - MathF.Sqrt(Math.Max(0, 1 - x * x)),
        Ease.OutCirc => MathF.Sqrt(Math.Max(0, 1 - (x - 1) * (x - 1))),
        Ease.InOutCirc => x < 0.5f
            ? (1 - MathF.Sqrt(Math.Max(0, 1 - 4 * x * x))) / 2
            : (MathF.Sqrt(Math.Max(0, 1 - (2 - 2 * x) * (2 - 2 * x))) + 1) / 2,
        Ease.InBack => (BackOvershoot + 1) * x * x * x - BackOvershoot * x * x,
        Ease.OutBack => 1 + (BackOvershoot + 1) * MathF.Pow(x - 1, 3) + BackOvershoot * (x - 1) * (x - 1),
        Ease.InOutBack => x < 0.5f
            ? 4 * x * x * ((BackInOut + 1) * 2 * x - BackInOut) / 2
            : ((2 * x - 2) * (2 * x - 2) * ((BackInOut + 1) * (2 * x - 2) + BackInOut) + 2) / 2,
        Ease.InElastic => x <= 0 ? 0 : x >= 1 ? 1 : -MathF.Pow(2, 10 * x - 10) * MathF.Sin((10 * x - 10.75f) * ElasticPeriod),
        Ease.OutElastic => x <= 0 ? 0 : x >= 1 ? 1 : MathF.Pow(2, -10 * x) * MathF.Sin((10 * x - 0.75f) * ElasticPeriod) + 1,
        Ease.InOutElastic => x <= 0 ? 0 : x >= 1 ? 1
            : x < 0.5f
                ? -(MathF.Pow(2, 20 * x - 10) * MathF.Sin((20 * x - 11.125f) * ElasticInOutPeriod)) / 2
                : MathF.Pow(2, -20 * x + 10) * MathF.Sin((20 * x - 11.125f) * ElasticInOutPeriod) / 2 + 1,
        Ease.InBounce => 1 - OutBounce(1 - x),
        Ease.OutBounce => OutBounce(x),
        Ease.InOutBounce => x < 0.5f ? (1 - OutBounce(1 - 2 * x)) / 2 : (1 + OutBounce(2 * x - 1)) / 2,
        _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, null),
    };

    /// <summary>
    /// Both halves meet at 0.5. With power 2, x = 0.25 gives 2 * 0.0625 = 0.125 and x = 0.75 gives
    /// 1 - 0.25 / 2 = 0.875.
    /// </summary>
    private static float InOutPower(float x, int power) =>
        x < 0.5f ? MathF.Pow(2, power - 1) * MathF.Pow(x, power) : 1 - MathF.Pow(2 - 2 * x, power) / 2;

    private static float OutBounce(float x)
    {
        // Equals d squared, so the first arc reaches exactly 1 at x = 1 / d; change both together.
        const float n = 7.5625f;
        const float d = 2.75f;
        if (x < 1 / d) return n * x * x;
        // The assignment runs before the right-hand x is read, so the shifted x is squared; the
        // operand order matters. For x = 0.5 the shift gives -0.04545, and the result is 0.0156 +
        // 0.75 = 0.7656.
        if (x < 2 / d) return n * (x -= 1.5f / d) * x + 0.75f;
        if (x < 2.5f / d) return n * (x -= 2.25f / d) * x + 0.9375f;
        return n * (x -= 2.625f / d) * x + 0.984375f;
    }
}
