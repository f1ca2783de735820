namespace Tessaro.Difficulty;

/// <summary>Choosing between the running bonus and the candidates of one trigger.</summary>
public sealed partial class UserExpManager
{
    /// <summary>A candidate bonus; the easy ratio is 1 unless <paramref name="noEase"/>.</summary>
    static BonusExp Bonus(
        int levels,
        int moves,
        string reason,
        ReasonID id,
        int down = 0,
        int up = 0,
        bool waits = false,
        bool emergency = false,
        bool noEase = false
    ) => new(levels, moves, down, up, reason, id, waits, noEase ? 0f : 1f, emergency);

    /// <summary>
    /// Keeps the running bonus (counting a won level) or replaces it by the first candidate of highest priority. A
    /// running bonus that adds moves gives way only to a candidate that waits for the current level.
    /// </summary>
    public static void CheckApplyBonusExp(BonusExp running, List<BonusExp> bonusExp, bool onWin)
    {
        var best = Best(bonusExp);
        if (running.nextEasyLevelMax > 0 && Keeps(running, best))
        {
            if (running.nextEasyLevelCount < running.nextEasyLevelMax)
            {
                if (onWin)
                    running.nextEasyLevelCount++;
                SaveRunningExp(running);
            }
            return;
        }
        if (best is not null)
            Replace(running, best);
    }

    static BonusExp? Best(List<BonusExp> candidates)
    {
        BonusExp? best = null;
        foreach (var candidate in candidates)
            if (best is null || candidate.Prioty > best.Prioty)
                best = candidate;
        return best;
    }

    static bool Keeps(BonusExp running, BonusExp? best)
    {
        if (best is null)
            return true;
        if (running.nextEasyLevelCount >= running.nextEasyLevelMax)
            return false;
        return (running.additionMoves != 0 && !best.egnoreCurrentLevel) || running.Prioty >= best.Prioty;
    }

    static void Replace(BonusExp running, BonusExp best)
    {
        if (best.egnoreCurrentLevel)
        {
            if (running.additionMoves != 0)
                best.tempAdditionMoves = running.additionMoves;
        }
        else
            ApplyRankSteps(best);
        best.nextEasyLevelCount = 0;
        SaveRunningExp(best);
    }

    /// <summary>The bonus's forced rank steps: the steps up when it has any, else the steps down.</summary>
    internal static void ApplyRankSteps(BonusExp bonus)
    {
        var skill = PipelineDataManager.Instance;
        if (bonus.upRankMax > 0)
            for (var i = 0; i < bonus.upRankMax; i++)
                skill.ForceUpRank();
        else
            for (var i = 0; i < bonus.downRankMax; i++)
                skill.ForceDownRank();
    }
}
