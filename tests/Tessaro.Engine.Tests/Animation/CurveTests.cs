/*
 * Pins down how a Curve turns a time into a value: on its keys, between them, outside their span,
 * and with weighted tangents. The curves are small enough for the expected values to be worked out
 * by hand.
 */
using Tessaro.Engine.Animation;

namespace Tessaro.Engine.Tests.Animation;

public class CurveTests
{
    [Fact]
    public void ACurvePassesThroughItsKeysAndBlendsBetweenThem()
    {
        var curve = new Curve(
            new Keyframe(0f, 0f),
            new Keyframe(1f, 10f),
            Keyframe.Straight(2f, 4f),
            new Keyframe(3f, 8f)
        );
        Assert.Equal([0f, 10f, 4f, 8f], new[] { 0f, 1f, 2f, 3f }.Select(curve.Evaluate));
        // Flat tangents make an S between the first two keys, so the middle is the midpoint.
        Assert.Equal(5f, curve.Evaluate(0.5f), 4);
        // With flat tangents the blend is 3t² - 2t³, at 0.25 equal to 0.15625, times the rise of
        // 10.
        Assert.Equal(1.5625f, curve.Evaluate(0.25f), 4);
        // A straight key leads on in a line.
        Assert.Equal(6f, curve.Evaluate(2.5f), 4);
    }

    [Fact]
    public void TangentsShapeTheSegmentAndHeldKeysStep()
    {
        var linear = Curve.Linear(0f, 2f, 4f, 6f);
        Assert.Equal(3f, linear.Evaluate(1f), 4);
        var held = new Curve(Keyframe.Step(0f, 1f), Keyframe.Step(1f, 5f));
        // A held key keeps its value right up to the next key, whose own value applies from its
        // exact time on.
        Assert.Equal(1f, held.Evaluate(0.99f));
        Assert.Equal(5f, held.Evaluate(1f));
        Assert.True(Curve.EaseIn().Evaluate(0.25f) < 0.25f);
        Assert.True(Curve.EaseOut().Evaluate(0.25f) > 0.25f);
        Assert.Equal(7f, Curve.Constant(0f, 1f, 7f).Evaluate(0.3f));
    }

    [Theory]
    [InlineData(CurveWrap.Clamp, -1f, 0f)]
    [InlineData(CurveWrap.Clamp, 5f, 2f)]
    [InlineData(CurveWrap.Loop, 2.5f, 0.5f)]
    [InlineData(CurveWrap.Loop, -0.5f, 1.5f)]
    [InlineData(CurveWrap.PingPong, 2.5f, 1.5f)]
    [InlineData(CurveWrap.PingPong, 3.5f, 0.5f)]
    [InlineData(CurveWrap.PingPong, -0.5f, 0.5f)]
    public void WrapModesRepeatOrMirrorTheKeyedSpan(CurveWrap wrap, float time, float expected)
    {
        // The value equals the time from 0 to 2, so the expected number is the wrapped time
        // itself: looping takes -0.5 to 1.5, mirroring takes it to 0.5. Both wraps are set because
        // the cases lie on either side of the span.
        var curve = new Curve(Keyframe.Straight(0f, 0f), Keyframe.Straight(2f, 2f)) { PreWrap = wrap, PostWrap = wrap };
        Assert.Equal(expected, curve.Evaluate(time), 4);
    }

    [Fact]
    public void WeightsOfAThirdMatchThePlainShapeAndOtherWeightsBendIt()
    {
        var plain = new Curve(new Keyframe(0f, 0f, 0f, 2f), new Keyframe(1f, 1f, 0f, 0f));
        // No weight is given here, so the default applies, and it must match the unweighted curve.
        var third = new Curve(
            new Keyframe(0f, 0f, 0f, 2f, Weighted: KeyWeights.Out),
            new Keyframe(1f, 1f, 0f, 0f, Weighted: KeyWeights.In)
        );
        var heavy = new Curve(
            new Keyframe(0f, 0f, 0f, 2f, OutWeight: 0.9f, Weighted: KeyWeights.Out),
            new Keyframe(1f, 1f)
        );
        foreach (var t in new[] { 0.1f, 0.5f, 0.8f })
            Assert.Equal(plain.Evaluate(t), third.Evaluate(t), 3);
        Assert.NotEqual(plain.Evaluate(0.5f), heavy.Evaluate(0.5f), 2);
        // Weights bend the way between keys but leave the keys themselves in place.
        Assert.Equal(1f, heavy.Evaluate(1f));
    }

    [Fact]
    public void EmptyAndSingleKeyCurvesAreFlat()
    {
        Assert.Equal(0f, new Curve().Evaluate(3f));
        // A lone key gives its value even for times before it.
        Assert.Equal(4f, new Curve(new Keyframe(1f, 4f)).Evaluate(-9f));
    }
}
