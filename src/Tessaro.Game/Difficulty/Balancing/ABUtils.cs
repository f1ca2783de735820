using System.Text.Json;
using Tessaro.Services.Remote;

namespace Tessaro.Difficulty;

/// <summary>The auto-balancer's target curve and the small rules it is chosen by.</summary>
public static class ABUtils
{
    private const int MinCurveMoves = 15;
    private const int EndPercent = 100;
    private const float MiddleTangent = 0.5f;
    private const int LongSuperHardDifficulty = 20;
    private const string FullHarderKey = "ABTest_full_harder_tt";
    private const string HarderKey = "harder_tt";

    public static PlayMode ConverPlayMode(PType type) =>
        type switch
        {
            PType.W => PlayMode.Win,
            PType.H => PlayMode.Hard,
            _ => PlayMode.AlmostWin,
        };

    /// <summary>How hard the balancer leans: harder on hard levels and interrupted attempts, unless a test says otherwise.</summary>
    public static ExpImpactType GetExpImpactType(
        LevelHard levelType,
        PlayMode playMode,
        int targetDiff = 0,
        int retryCount = 0,
        bool forceWin = false
    )
    {
        if (FirebaseRemote.GetBooleanValue(FullHarderKey, false))
            return FirebaseRemote.GetBooleanValue(HarderKey, true) ? ExpImpactType.HarderLevel1 : ExpImpactType.Normal;
        if (playMode == PlayMode.Win)
            return ExpImpactType.Normal;
        if (levelType is LevelHard.Hard or LevelHard.SuperHard || playMode == PlayMode.Interrupt)
            return ExpImpactType.HarderLevel1;
        return ExpImpactType.Normal;
    }

    /// <summary>The curve of a level's text, the default curve without one, or none when a short level may go without.</summary>
    public static DifficultCurve? LoadOrCreateDefaultDifficultCurve(
        string? dataJson,
        int maxMove,
        int targetDiff,
        PlayMode playMode,
        LevelHard levelType,
        bool nullable,
        int retryCount,
        bool hardestExp
    )
    {
        if (nullable && (maxMove < MinCurveMoves || string.IsNullOrEmpty(dataJson)))
            return null;
        return string.IsNullOrEmpty(dataJson)
            ? CreateDefaultCurve(maxMove, playMode, levelType, targetDiff, retryCount, false)
            : ConvertJsonToCurve(dataJson);
    }

    public static DifficultCurve? ConvertJsonToCurve(string? dataJson)
    {
        if (string.IsNullOrEmpty(dataJson))
            return null;
        var data = JsonSerializer.Deserialize<JCurveData>(dataJson, JCurveData.Options) ?? new JCurveData();
        var curve = new DifficultCurve { preWrapMode = data.p, postWrapMode = data.pW };
        foreach (var key in data.k)
            curve.AddKey(key.time, key.value, key.inTangent, key.outTangent);
        return curve;
    }

    public static string GetEncodeCurveDataJson(DifficultCurve? runtimeCurve)
    {
        if (runtimeCurve is null)
            return "";
        var data = new JCurveData
        {
            p = runtimeCurve.preWrapMode,
            pW = runtimeCurve.postWrapMode,
            k = runtimeCurve
                .Keys.Select(key => new JCurveKey
                {
                    time = key.Time,
                    value = key.Value,
                    inTangent = key.InTangent,
                    outTangent = key.OutTangent,
                })
                .ToList(),
        };
        return JsonSerializer.Serialize(data, JCurveData.Options);
    }

    /// <summary>From no work expected at 0 moves left to all of it at the start, bent early for hard attempts.</summary>
    public static DifficultCurve CreateDefaultCurve(
        int maxMove,
        PlayMode playMode,
        LevelHard levelType,
        int targetDiff,
        int retryCount,
        bool hardestExp
    )
    {
        var curve = new DifficultCurve
        {
            preWrapMode = DifficultCurve.DefaultWrap,
            postWrapMode = DifficultCurve.ClampForeverWrap,
        };
        curve.AddKey(0, 0, 0, 0);
        if (MiddleValue(playMode, levelType, targetDiff, retryCount) is { } middle)
            curve.AddKey(1, middle, MiddleTangent, MiddleTangent);
        curve.AddKey(maxMove, EndPercent, 0, 0);
        return curve;
    }

    private static float? MiddleValue(PlayMode playMode, LevelHard levelType, int targetDiff, int retryCount) =>
        playMode switch
        {
            PlayMode.AlmostWin when levelType == LevelHard.SuperHard && targetDiff >= LongSuperHardDifficulty =>
                retryCount >= targetDiff / 2 ? 1 : 6,
            PlayMode.Hard => levelType switch
            {
                LevelHard.Hard => 8,
                LevelHard.SuperHard => 10,
                _ => 6,
            },
            _ => null,
        };
}
