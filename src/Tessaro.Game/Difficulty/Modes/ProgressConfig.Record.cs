namespace Tessaro.Difficulty;

public sealed partial class ProgressConfig
{
    /// <summary>The level file's short-key form, for writing levels back; the keys the game never reads stay 0.</summary>
    public PC ToRecord() =>
        new()
        {
            curve = curve,
            id = id,
            progType = (int)progType,
            parentProgType = (int)parentProgType,
            parentIDIdx = parentIDIdx,
            parentID = parentID,
            move = move,
            remainMove = remainMove,
            forceThisMove = forceThisMove,
            pipeline = (int)pipeline,
            stopTargetSlot = stopTargetSlot,
            interuptPowBox = interuptPowBox ? 1 : 0,
            interuptSuperDisco = interuptSuperDisco ? 1 : 0,
            freestylePercentage = freestylePercentage,
            configs = configs.ConvertAll(StageRecord),
            commonStages = commonStages.ConvertAll(WeightRecord),
        };

    /// <summary>Reads the "pCs" attribute of a level file.</summary>
    public static List<ProgressConfig> ReadAll(string json) => PC.Read(json).ConvertAll(Parse);

    /// <summary>The "pCs" attribute of a level file.</summary>
    public static string WriteAll(List<ProgressConfig>? configs) =>
        PC.Write((configs ?? []).ConvertAll(c => c.ToRecord()));

    static SC StageRecord(StageConfig stage) =>
        new()
        {
            DP = stage.DP,
            maxDP = stage.maxDP,
            minDP = stage.minDP,
            targetMove = stage.targetMove,
            luckyType = stage.luckyType,
            matchRow = stage.matchRow,
            matchColum = stage.matchColum,
            color = stage.color,
            boosters = stage.boosters.ConvertAll(b => new SC.BoosterPair { Item1 = b.kind, Item2 = b.count }),
            combos = stage.combos.ConvertAll(c => new SC.BoosterCombo
            {
                Item1 = c.first,
                Item2 = c.second,
                Item3 = c.count,
            }),
        };

    static CSC WeightRecord(CommonStageConfig weights) =>
        new()
        {
            boosterLuckyPercentage = weights.boosterLuckyPercentage,
            preBoosterPercentage = weights.preBoosterPercentage,
            lightNoBoosterPercentage = weights.lightNoBoosterPercentage,
            noBoosterPercentage = weights.noBoosterPercentage,
            nativePercentage = weights.nativePercentage,
            freeMatchPercentage = weights.freeMatchPercentage,
            lightFreeMatchPercentage = weights.lightFreeMatchPercentage,
        };
}
