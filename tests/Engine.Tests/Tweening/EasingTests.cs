/*
 * Checks the easing functions and the keyed curve against known values. Each ease is sampled at
 * its ends and at three points between, which is enough to tell the families and their in, out and
 * in-out forms apart. The peak of one overshooting ease is found by dense sampling. Curves are
 * tested at their keys, between them, outside their range and with invalid key orders.
 */
using SoapWorkshop.Engine;

namespace SoapWorkshop.Engine.Tests.Tweening;

/// <summary>
/// The rows can be checked against each other, since an out ease is its in ease turned around:
/// OutQuad at 0.25 is 1 - InQuad at 0.75, or 1 - 0.5625 = 0.4375.
/// </summary>
public class EasingTests
{
    // Expected values worked out separately from the published easing formulas (overshoot 1.70158).
    [Theory]
    [InlineData(Ease.Linear, 0.250000, 0.500000, 0.750000)]
    [InlineData(Ease.InSine, 0.076120, 0.292893, 0.617317)]
    [InlineData(Ease.OutSine, 0.382683, 0.707107, 0.923880)]
    [InlineData(Ease.InOutSine, 0.146447, 0.500000, 0.853553)]
    [InlineData(Ease.InQuad, 0.062500, 0.250000, 0.562500)]
    [InlineData(Ease.OutQuad, 0.437500, 0.750000, 0.937500)]
    [InlineData(Ease.InOutQuad, 0.125000, 0.500000, 0.875000)]
    [InlineData(Ease.InCubic, 0.015625, 0.125000, 0.421875)]
    [InlineData(Ease.OutCubic, 0.578125, 0.875000, 0.984375)]
    [InlineData(Ease.InOutCubic, 0.062500, 0.500000, 0.937500)]
    [InlineData(Ease.InQuart, 0.003906, 0.062500, 0.316406)]
    [InlineData(Ease.OutQuart, 0.683594, 0.937500, 0.996094)]
    [InlineData(Ease.InOutQuart, 0.031250, 0.500000, 0.968750)]
    [InlineData(Ease.InQuint, 0.000977, 0.031250, 0.237305)]
    [InlineData(Ease.OutQuint, 0.762695, 0.968750, 0.999023)]
    [InlineData(Ease.InOutQuint, 0.015625, 0.500000, 0.984375)]
    [InlineData(Ease.InExpo, 0.005524, 0.031250, 0.176777)]
    [InlineData(Ease.OutExpo, 0.823223, 0.968750, 0.994476)]
    [InlineData(Ease.InOutExpo, 0.015625, 0.500000, 0.984375)]
    [InlineData(Ease.InCirc, 0.031754, 0.133975, 0.338562)]
    [InlineData(Ease.OutCirc, 0.661438, 0.866025, 0.968246)]
    [InlineData(Ease.InOutCirc, 0.066987, 0.500000, 0.933013)]
    [InlineData(Ease.InBack, -0.064137, -0.087698, 0.182590)]
    [InlineData(Ease.OutBack, 0.817410, 1.087697, 1.064137)]
    [InlineData(Ease.InOutBack, -0.099682, 0.500000, 1.099682)]
    [InlineData(Ease.InElastic, -0.005524, -0.015625, 0.088388)]
    [InlineData(Ease.OutElastic, 0.911612, 1.015625, 1.005524)]
    [InlineData(Ease.InOutElastic, 0.011969, 0.500000, 0.988031)]
    [InlineData(Ease.InBounce, 0.027344, 0.234375, 0.527344)]
    [InlineData(Ease.OutBounce, 0.472656, 0.765625, 0.972656)]
    [InlineData(Ease.InOutBounce, 0.117188, 0.500000, 0.882812)]
    public void Ease_matches_the_published_formula(Ease ease, double quarter, double half, double threeQuarters)
    {
        // The ends need care in the exponential eases: 2^(10x - 10) is about 0.001 at x = 0, far
        // outside this tolerance, so the ends must come out as 0 and 1 regardless of the formula.
        Assert.Equal(0, Easing.Evaluate(ease, 0), 1e-5);
        Assert.Equal(quarter, Easing.Evaluate(ease, 0.25f), 2e-6);
        // The halfway point separates the forms: in-out eases give 0.5 here, while the curved in
        // and out ones do not.
        Assert.Equal(half, Easing.Evaluate(ease, 0.5f), 2e-6);
        Assert.Equal(threeQuarters, Easing.Evaluate(ease, 0.75f), 2e-6);
        Assert.Equal(1, Easing.Evaluate(ease, 1), 1e-5);
    }

    [Fact]
    public void Out_back_peaks_ten_percent_past_the_end()
    {
        var peak = 0f;
        var at = 0f;
        // Steps of 0.0001 are much finer than the two decimals asked of the position and the three
        // asked of the height.
        for (var i = 0; i <= 10000; i++)
        {
            var x = i / 10000f;
            var y = Easing.Evaluate(Ease.OutBack, x);
            // Starting from 0 works because the curve rises above it; the strict comparison keeps
            // the first of equal samples.
            if (y > peak) (peak, at) = (y, x);
        }
        Assert.Equal(1.1, peak, 3);
        Assert.Equal(0.58, at, 2);
    }

    [Fact]
    public void Default_curve_is_the_straight_line()
    {
        var line = EaseCurve.Linear();
        foreach (var x in new[] { 0f, 0.1f, 0.5f, 0.9f, 1f }) Assert.Equal(x, line.Evaluate(x), 5);
        // Outside the keys the curve holds its end values instead of continuing the line.
        Assert.Equal(0, line.Evaluate(-1));
        Assert.Equal(1, line.Evaluate(2));
    }

    [Fact]
    public void Curve_passes_through_its_keys_and_is_smooth_between_flat_ones()
    {
        // Keys given only a time and a value have flat tangents. The middle one lies above 1, so
        // the curve overshoots and comes back down, and values are not clamped to 0 to 1.
        var curve = new EaseCurve(new CurveKey(0, 0), new CurveKey(0.5f, 1.2f), new CurveKey(1, 1));
        // The middle key is the join of two segments, where an error in picking the segment would
        // show. Within a segment the share covered is 3t² - 2t³; at t = 0.25 that is 0.1875 -
        // 0.03125 = 0.15625.
        Assert.Equal(1.2, curve.Evaluate(0.5f), 5);
        // A flat-tangent segment is a smooth step: a quarter of the way in it has covered 15.625 %.
        Assert.Equal(1.2 * 0.15625, curve.Evaluate(0.125f), 5);
        // Half-way through the later segment: half-way from 1.2 down to 1.
        Assert.Equal(1.1, curve.Evaluate(0.75f), 5);
        // Key times must strictly increase: falling times are refused here, and equal ones, which
        // would make a segment of zero length, in the next case.
        Assert.Throws<ArgumentException>(() => new EaseCurve(new CurveKey(1, 0), new CurveKey(0.5f, 1)));
        Assert.Throws<ArgumentException>(() => new EaseCurve(new CurveKey(0.5f, 0), new CurveKey(0.5f, 1)));
    }
}
