/*
 * Pins the curves the balancer measures an attempt against. CreateDefaultCurve builds the keys,
 * GetEncodeCurveDataJson and ConvertJsonToCurve carry a curve to text and back, and
 * LoadOrCreateDefaultDifficultCurve yields a default curve for an empty text.
 */
using Tessaro.Difficulty;
using Tessaro.Game.Tests.Foundation;
using Tessaro.Popups;

namespace Tessaro.Game.Tests.Difficulty.Balancing;

public sealed class CurveTests
{
    /// <summary>
    /// The array holds time and value in turn: 0, 0, 1, 10, 25, 100 means the keys (0, 0), (1, 10)
    /// and (25, 100). The AlmostWin rows bracket the limits: a target of 20 with 10 retries puts 1
    /// at time 1, 9 retries put 6 there, and a target of 19 has no middle key.
    /// </summary>
    public static TheoryData<PlayMode, LevelHard, int, int, float[]> DefaultKeys =>
        new()
        {
            { PlayMode.Hard, LevelHard.SuperHard, 5, 0, [0, 0, 1, 10, 25, 100] },
            { PlayMode.Hard, LevelHard.Normal, 5, 0, [0, 0, 1, 6, 25, 100] },
            { PlayMode.AlmostWin, LevelHard.SuperHard, 20, 10, [0, 0, 1, 1, 25, 100] },
            { PlayMode.AlmostWin, LevelHard.SuperHard, 20, 9, [0, 0, 1, 6, 25, 100] },
            { PlayMode.AlmostWin, LevelHard.SuperHard, 19, 10, [0, 0, 25, 100] },
            { PlayMode.Win, LevelHard.Hard, 5, 0, [0, 0, 25, 100] },
        };

    [Theory]
    [MemberData(nameof(DefaultKeys))]
    public void TheDefaultCurveBendsEarlyOnlyForHardAndLongAlmostWinAttempts(
        PlayMode mode,
        LevelHard hardness,
        int targetDiff,
        int retries,
        float[] timesAndValues
    )
    {
        var curve = ABUtils.CreateDefaultCurve(25, mode, hardness, targetDiff, retries, false);

        Assert.Equal(timesAndValues, curve.Keys.SelectMany(k => new[] { k.Time, k.Value }));
        Assert.Equal(0, curve.Evaluate(0));
        // Time 40 lies past the last key at 25, so the curve must hold its end value.
        Assert.Equal(100, curve.Evaluate(40));
    }

    [Fact]
    public void ACurveSurvivesItsTextAndAnEmptyTextGivesTheDefault()
    {
        using var world = new FoundationWorld();
        var curve = ABUtils.CreateDefaultCurve(20, PlayMode.Hard, LevelHard.Hard, 4, 0, false);
        var text = ABUtils.GetEncodeCurveDataJson(curve);

        var read = ABUtils.ConvertJsonToCurve(text)!;

        Assert.Equal(curve.Keys, read.Keys);
        Assert.Equal((0, 8), (read.preWrapMode, read.postWrapMode));
        Assert.Equal(curve.Evaluate(7), read.Evaluate(7));
        Assert.Null(ABUtils.ConvertJsonToCurve(""));
        // Three keys, because a Hard attempt gets the early bend between its start and its end.
        Assert.Equal(
            3,
            ABUtils
                .LoadOrCreateDefaultDifficultCurve("", 20, 4, PlayMode.Hard, LevelHard.Hard, false, 0, false)!
                .Keys.Count
        );
        Assert.Null(
            ABUtils.LoadOrCreateDefaultDifficultCurve(text, 14, 4, PlayMode.Hard, LevelHard.Hard, true, 0, false)
        );
    }
}
