namespace Tessaro.Events;

/// <summary>One battle's drop table: how likely it is drawn, and the share of the others who fall after each win.</summary>
[Serializable]
public sealed class SurvialBattleDropRate
{
    public int randomRate;

    /// <summary>Entry i: percent of the other players who drop when the player wins with i levels already won.</summary>
    public List<int> dropPercent = [];

    /// <summary>Authoring estimates of the most and fewest players left after each level; the game never reads them.</summary>
    public List<int> maxPlayer = [];
    public List<int> minPlayer = [];

    /// <summary>Rebuilds the two estimates from the percents, from 99 others, as the editor does on every change.</summary>
    public void RebuildEstimates()
    {
        maxPlayer = [];
        minPlayer = [];
        int max = 99,
            min = 99;
        foreach (var drop in dropPercent)
        {
            min = min * (98 - drop) / 100;
            max = max * (102 - drop) / 100;
            minPlayer.Add(min);
            maxPlayer.Add(max);
        }
    }
}

/// <summary>The Survival Battle's drop tables; a battle draws one row by weight, the first battle always row 3.</summary>
public sealed class SurvivalBattleConfig
{
    /// <summary>A remain percent varies by up to this much either way at each drop.</summary>
    public const int dropPercentRange = 2;

    /// <summary>The remain percent of a level that a row has no entry for.</summary>
    public const int MissingStepRemainPercent = 30;

    public List<SurvialBattleDropRate> dropRates = [];

    /// <summary>The asset of the first scene, else the table that ships with the game; read once.</summary>
    public static SurvivalBattleConfig Instance =>
        ResourceManager.Resolve(static holder => holder.survivalBattleConfig, SurvivalBattleTable.Create);

    /// <summary>A row index drawn by the rows' weights.</summary>
    public int RandomDropRateIdx
    {
        get
        {
            var indexes = Enumerable.Range(0, dropRates.Count).ToList();
            return ListUtil.GetRandom(indexes, [.. dropRates.Select(static row => row.randomRate)]);
        }
    }

    /// <summary>The percent of the other players who stay after a win with <paramref name="step"/> levels won.</summary>
    public int GetRemainPercent(int dropRateIdx, int step)
    {
        var row = dropRates[dropRateIdx];
        if (step >= row.dropPercent.Count)
            return MissingStepRemainPercent;
        var spread = Utils.RandomInt(-dropPercentRange, dropPercentRange + 1);
        return 100 - row.dropPercent[step] + spread;
    }
}
