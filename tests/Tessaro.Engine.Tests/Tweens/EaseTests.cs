/*
 * Pins the easing curves by their end points, by known values in between and by the overshoot that
 * some shapes need.
 */
using Tessaro.Engine.Tweens;

namespace Tessaro.Engine.Tests.Tweens;

public class EaseTests
{
    [Fact]
    public void EveryEaseStartsAtZeroAndEndsAtOneExactly()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // Compared without tolerance, since a rounding error at either end would leave a
            // finished tween just off its target.
            Assert.Equal(0f, Eases.Evaluate(ease, 0f));
            Assert.Equal(1f, Eases.Evaluate(ease, 1f));
            Assert.True(float.IsFinite(Eases.Evaluate(ease, 0.37f)), ease.ToString());
        }
    }

    /// <summary>
    /// Values follow from the usual formulas: InOutQuad at 0.25 is 2 × 0.25² = 0.125, and InExpo at
    /// 0.5 is 2^-5 = 0.03125.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutCubic, 0.5f, 0.5f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70710677f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InOutBounce, 0.5f, 0.5f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    public void KnownPointsOfTheStandardShapes(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Eases.Evaluate(ease, t), 4);

    [Fact]
    public void BackAndElasticEasesOvershoot()
    {
        Assert.True(Eases.Evaluate(Ease.OutBack, 0.7f) > 1f);
        // Sampled across the curve, so the test does not depend on where the peak lies.
        var samples = Enumerable.Range(1, 99).Select(i => Eases.Evaluate(Ease.OutElastic, i / 100f));
        Assert.True(samples.Max() > 1f);
    }
}
