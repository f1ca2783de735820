/*
 * Picks the progress configuration of an attempt from the list a level carries. GetProgressConfig
 * turns the play mode into a progress type, GetAllProgessConfigs narrows the list by type,
 * interrupt box and pipeline, and GetUniqueSequenceConfig takes the next entry of what is left.
 * The turn is kept in the preferences per progress type, so it carries on from level to level. The
 * result is null when no configuration fits.
 */
namespace Tessaro.Difficulty;

/// <summary>Picking the attempt's progress configuration from the level's own list.</summary>
public sealed partial class LDManager
{
    /// <summary>
    /// Says that P3 is missing for levels 6 to 20 and must be added again. The check that logs it
    /// goes by LevelChainConfig.LevelPhanLoaiFinal, not by those two numbers.
    /// </summary>
    const string MissingP3Error = "Thiếu P3 của level 6 -> 20. Cần thêm lại ngay";

    /// <summary>The progress type searched first for each play mode.</summary>
    public static PType MappedType(PlayMode playMode) =>
        playMode switch
        {
            PlayMode.Interrupt or PlayMode.AlmostWin => PType.SE,
            PlayMode.Hard => PType.H,
            PlayMode.Win => PType.W,
            _ => PType.N,
        };

    /// <summary>The attempt's configuration; the play mode is passed by reference and never changed.</summary>
    public ProgressConfig? GetNextConfig(
        ref PlayMode playMode,
        LevelDesign levelDesign,
        int retryCount,
        int targetDiff,
        int continueWinCount,
        UserSkillLevel userSkill
    )
    {
        initConfig = true;
        return GetProgressConfig(levelDesign, playMode, userSkill);
    }

    public static ProgressConfig? GetProgressConfig(
        LevelDesign levelDesign,
        PlayMode playMode,
        UserSkillLevel userSkill
    )
    {
        var type = MappedType(playMode);
        // An interrupt tries three lists in order: SE with the interrupt box, H without it, and
        // then, by falling through to the common search, SE without it.
        if (playMode == PlayMode.Interrupt)
        {
            var interrupting = GetAllProgessConfigs(levelDesign, PType.SE, userSkill, false, true);
            if (interrupting.Count > 0)
                return GetUniqueSequenceConfig(interrupting);
            var hard = GetAllProgessConfigs(levelDesign, PType.H, userSkill, false, false);
            if (hard.Count > 0)
                return GetUniqueSequenceConfig(hard);
        }
        var found = GetAllProgessConfigs(levelDesign, type, userSkill, false, false);
        // AlmostWin looks for SE first and accepts S only when the level has no usable SE entry.
        if (found.Count == 0 && playMode == PlayMode.AlmostWin)
            found = GetAllProgessConfigs(levelDesign, PType.S, userSkill, false, false);
        return GetUniqueSequenceConfig(found);
    }

    /// <summary>
    /// The level's configurations of a type for a skill rank: early levels prefer pipeline P3, then the rank's own
    /// pipeline, then the nearest pipelines.
    /// </summary>
    public static List<ProgressConfig> GetAllProgessConfigs(
        LevelDesign levelDesign,
        PType type,
        UserSkillLevel userSkill,
        bool containInteruptPowBox,
        bool onlyInteruptBox
    )
    {
        QvLogger.Log("Level_" + levelDesign.number + " find " + type + " userSkill " + userSkill);
        // ToList makes a new list, so the RemoveAll below leaves the level's own list alone. The
        // sort is stable, which gives the same level the same order each time; the stored turn
        // index relies on that.
        var candidates = (levelDesign.pConfigs ?? [])
            .Where(c => c.progType == type)
            .OrderByDescending(c => c.pipeline)
            .ToList();
        // Interrupt configurations are returned for all pipelines: the skill rank plays no part,
        // and an empty result raises no P3 error.
        if (onlyInteruptBox)
            return candidates.FindAll(c => c.interuptPowBox);
        if (!containInteruptPowBox)
            candidates.RemoveAll(c => c.interuptPowBox);
        if (candidates.Count == 0)
            return candidates;
        // Middle ranks share P3 on these levels. When it is missing the error is logged and the
        // search goes on by rank, so the attempt can still get a configuration.
        if (
            userSkill is not (UserSkillLevel.A_Kem or UserSkillLevel.E_XuatSac)
            && levelDesign.number < LevelChainConfig.LevelPhanLoaiFinal
        )
        {
            var p3 = candidates.FindAll(c => c.pipeline == Pipeline.P3);
            if (p3.Count > 0)
                return p3;
            QvLogger.LogError(MissingP3Error);
        }
        // Compares the two enums by number, so the values of Pipeline and UserSkillLevel must stay
        // aligned.
        var own = candidates.FindAll(c => (int)c.pipeline == (int)userSkill);
        if (own.Count > 0 || candidates.Count <= 1)
            return own.Count > 0 ? own : candidates;
        var nearest = NearestPipeline(candidates, userSkill);
        return nearest.Count > 0 ? nearest : candidates;
    }

    /// <summary>The weakest rank looks upwards, the strongest downwards; any other rank one step either way.</summary>
    static List<ProgressConfig> NearestPipeline(List<ProgressConfig> candidates, UserSkillLevel userSkill)
    {
        var rank = (int)userSkill;
        // A middle rank of number 3 gets pipelines 2 and 4 in one list, without preferring either.
        if (userSkill is not (UserSkillLevel.A_Kem or UserSkillLevel.E_XuatSac))
            return candidates.FindAll(c => (int)c.pipeline == rank + 1 || (int)c.pipeline == rank - 1);
        var step = userSkill == UserSkillLevel.A_Kem ? 1 : -1;
        // The walk starts at the rank's own pipeline and takes at most as many steps as there are
        // candidates. With two candidates it looks at the rank and one neighbour; if both lie
        // further off the result is empty and the caller falls back to all candidates.
        for (var i = 0; i < candidates.Count; i++)
        {
            var pipeline = rank + i * step;
            if (pipeline is < (int)Pipeline.P1 or > (int)Pipeline.P5)
                break;
            var found = candidates.FindAll(c => (int)c.pipeline == pipeline);
            if (found.Count > 0)
                return found;
        }
        return [];
    }

    /// <summary>Takes the configurations of a type in turn, across levels, from a stored index.</summary>
    public static ProgressConfig? GetUniqueSequenceConfig(List<ProgressConfig> configs)
    {
        if (configs.Count == 0)
            return null;
        if (configs.Count == 1)
            return configs[0];
        // The key comes from the first entry, so the list must hold a single progress type. With
        // three entries a stored 1 gives 2, and a stored 2 gives 3, which wraps to 0. The wrap
        // also covers an index stored for a longer list on another level.
        var key = LastConfgiIndexKey(configs[0].progType);
        var index = GamePrefs.Store.GetInt(key) + 1;
        if (index >= configs.Count)
            index = 0;
        GamePrefs.Store.SetInt(key, index);
        return configs[index];
    }

    /// <summary>
    /// The type's name is part of the stored key, as in randomLastIndexSE, so renaming a PType
    /// member starts its turn afresh.
    /// </summary>
    public static string LastConfgiIndexKey(PType type) => LDKey.RandomLastIndex + type;

    /// <summary>A developer check of fifty retries of one level through the play-mode rules.</summary>
    public static void UnitTest(int level, LevelDesign levelDesign)
    {
        for (var retry = 0; retry < 50; retry++)
        {
            var mode = GetNextPlayMode(level, -1, retry, levelDesign.targetDiff, 0, lastPlayMode, false);
            lastPlayMode = mode;
            // Draws 0 to 30 count as a near miss, 31 chances in 100. This and lastPlayMode write
            // the state that real attempts use, so a run of the check affects the attempts after
            // it.
            if (mode == PlayMode.AlmostWin && Draw(0, 100) <= 30)
            {
                lastRetryCountWithAlmostWinSuccess = retry;
                QvLogger.Log("Play success retry: " + retry);
            }
            QvLogger.Log("Play: " + mode);
        }
    }
}
