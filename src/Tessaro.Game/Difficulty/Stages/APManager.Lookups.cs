/*
 * Finds the configuration that steers a level, either by type and pipeline or by try id, and
 * resolves parents on the way. A parentProgType of N marks a configuration that stands alone and
 * is returned itself; others are replaced by a new object holding the parent's stage lists. Those
 * lists are shared with the parent, not copied, so a mark set on a stage is seen through both.
 * UpdateLevelDesign is the step that applies such a lookup to the running level.
 */
using Tessaro.Levels;

namespace Tessaro.Difficulty;

// Configuration lookups by progress type, pipeline and try; a configuration may borrow its stages from a parent.
public partial class APManager
{
    private const int HardConfigIds = 1000;
    private const int HardStopThreshold = 10;

    public static List<ProgressConfig> FindProgressConfigByDifficulty(
        List<ProgressConfig> pConfigs,
        PType type,
        Pipeline pipeline
    )
    {
        // Exact matches win, and each is resolved on its own, so the result may mix listed objects
        // with new ones.
        var found = pConfigs
            .Where(c => c.progType == type && c.pipeline == pipeline)
            .Select(c => AssignNewConfig(pConfigs, c, pipeline))
            .ToList();
        if (found.Count > 0)
            return found;
        // Without an exact match, the first configuration of the type serves whatever its pipeline
        // is.
        var first = pConfigs.FirstOrDefault(c => c.progType == type);
        if (first is null)
            return [];
        // Naming it as its own parent makes AssignNewConfig find its own stages and thresholds
        // through the parent lookup. The change stays on the listed object, so later lookups see
        // it too.
        first.parentID = first.id;
        first.parentProgType = first.progType;
        return [AssignNewConfig(pConfigs, first, pipeline)];
    }

    /// <summary>The configuration itself, or a new one of its type with its parent's stages and percentages.</summary>
    public static ProgressConfig AssignNewConfig(
        List<ProgressConfig> pConfigs,
        ProgressConfig pConfig,
        Pipeline pipeline
    )
    {
        if (pConfig.parentProgType == PType.N)
            return pConfig;
        var parent = pConfigs.FirstOrDefault(c => c.id == pConfig.parentID);
        // A parent id that is not found leaves the stage lists empty, keeps the configuration's
        // own thresholds and takes the requested pipeline. The id and move values are not carried
        // over.
        var source = parent ?? pConfig;
        return new ProgressConfig
        {
            progType = pConfig.progType,
            pipeline = parent is null ? pipeline : pConfig.pipeline,
            commonStages = parent?.commonStages ?? [],
            configs = parent?.configs ?? [],
            stopTargetSlot = source.stopTargetSlot,
            interuptPowBox = source.interuptPowBox,
            interuptSuperDisco = source.interuptSuperDisco,
        };
    }

    public static ProgressConfig? FindProgressConfigByTryID(List<ProgressConfig> pConfigs, int tryId)
    {
        var p = pConfigs.FirstOrDefault(c => c.id == tryId);
        // An unknown id falls back to the first entry just as it is, with no parent resolved, and
        // an empty list gives null.
        if (p is null)
            return pConfigs.FirstOrDefault();
        if (p.parentProgType == PType.N)
            return p;
        var parent = pConfigs.FirstOrDefault(c => c.id == p.parentID);
        // Unlike AssignNewConfig, this keeps the id and move settings, and a missing parent gives
        // Pipeline.None.
        return new ProgressConfig
        {
            progType = p.progType,
            id = p.id,
            move = p.move,
            remainMove = p.remainMove,
            stopTargetSlot = parent?.stopTargetSlot ?? p.stopTargetSlot,
            interuptPowBox = parent?.interuptPowBox ?? p.interuptPowBox,
            interuptSuperDisco = parent?.interuptSuperDisco ?? p.interuptSuperDisco,
            forceThisMove = p.forceThisMove,
            freestylePercentage = p.freestylePercentage,
            commonStages = parent?.commonStages ?? [],
            configs = parent?.configs ?? [],
            pipeline = parent is null ? Pipeline.None : p.pipeline,
        };
    }

    /// <summary>A stage-less configuration that leans on light refills, with a little help in every stage.</summary>
    public static ProgressConfig CreateHardProgressConfig(PType ProgressType) =>
        new()
        {
            id = EngineRandom.Range(1, HardConfigIds),
            progType = ProgressType,
            pipeline = Pipeline.None,
            stopTargetSlot = HardStopThreshold,
            commonStages =
            [
                Weights(booster: 0, preBooster: 15, native: 5),
                Weights(booster: 14, preBooster: 30, native: 0),
                Weights(booster: 14, preBooster: 30, native: 0),
                Weights(booster: 14, preBooster: 30, native: 0),
            ],
        };

    /// <summary>
    /// The values serve as weights in DrawLuck and need not total 100: a record with 14, 30, 0, 10
    /// and the fixed 100 sets 154 in all, so light refills dominate.
    /// </summary>
    private static CommonStageConfig Weights(int booster, int preBooster, int native) =>
        new()
        {
            boosterLuckyPercentage = booster,
            preBoosterPercentage = preBooster,
            lightNoBoosterPercentage = 100,
            nativePercentage = native,
            freeMatchPercentage = 10,
        };

    /// <summary>Takes a level's configuration by its try id and the stage of the work's band.</summary>
    public virtual void UpdateLevelDesign(LevelDesign levelDesign, PlayMode playMode)
    {
        this.levelDesign = levelDesign;
        // A design without configurations leaves progressConfig null, which the judgements read as
        // a level without stages.
        progressConfig = FindProgressConfigByTryID(levelDesign.pConfigs ?? [], levelDesign.tryId);
        currStageConfig = GetNextStageConfig(currentTotalDP);
        UpdateProgressConfig(playMode);
    }
}
