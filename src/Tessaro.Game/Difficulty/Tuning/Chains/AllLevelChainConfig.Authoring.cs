namespace Tessaro.Difficulty;

public sealed partial class AllLevelChainConfig
{
    /// <summary>
    /// Gives every level after the early ranking levels, up to <paramref name="maxLevel"/>, a point typed after its
    /// level file; optionally keeps only the points that change something; then orders points and shares by level.
    /// </summary>
    public void Validate(bool showOnlyModify, int maxLevel)
    {
        var points = normalLevelPoint;
        var first = (EarlyLevelWinMoveThreshold.GetEarlyRankLevelMilstone() is { Count: > 0 } m ? m[^1] : 0) + 1;
        for (var level = first; level <= maxLevel; level++)
        {
            var point = points.FirstOrDefault(p => p.l == level);
            if (point is null)
                points.Add(point = new LevelPoint());
            point.Validate(level, LevelAssistant.ReloadLevel(level)?.GetLevelPipeline() ?? PType.N);
        }
        if (showOnlyModify)
            points.RemoveAll(p => !p.IsModified());
        sP = [.. points.OrderBy(p => p.l)];
        if (winLosePercent.Count > 0)
            w = [.. winLosePercent.OrderBy(r => r.l)];
    }
}
