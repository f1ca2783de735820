/*
 * Sets up and holds the state that steers one attempt of a level. Init copies the design and the
 * progress configuration into fields, chooses the no-booster patterns through experienceType,
 * settles the stage percentages in UpdateProgressConfig, then starts the planners and subscribes
 * to the game's events. From there the hooked handlers react to play. The percentages come from
 * the configuration unless the country lookup offers a list long enough to replace them. The order
 * inside Init matters, because later steps read fields that earlier ones fill.
 */
using Tessaro.Engine;
using Tessaro.Levels;
using Remote = Tessaro.Services.Remote.FirebaseRemote;

namespace Tessaro.Difficulty;

/// <summary>
/// The staged progress control of one level: it follows the difficult points and the moves left, decides at every
/// move which stage of the attempt's configuration applies and whether the player is ahead of it or behind, and asks
/// the smart generator for help or restraint.
/// </summary>
public partial class APManager : Singleton<APManager>
{
    /// <summary>
    /// Serves both as the length that padding aims for and as the least a country list needs to be
    /// accepted.
    /// </summary>
    private const int StagePercentRecords = 4;

    public LevelDesign? levelDesign;
    public ProgressConfig? progressConfig;
    public List<CommonStageConfig> commonStages = [];
    public PType ProgressType;
    public Pipeline ProgressPipeline;
    public int Level;
    public PlayMode playMode;
    public ExperienceType exType;
    public UserSkillLevel userSkill = UserSkillLevel.C_Kha;
    public int targetDiff;
    public int targetRemainMove;
    public int stopTargetSlot;
    public bool winable;
    public bool autoControlProgress;
    public int checkStopMoves = Remote.ValueRemote.StopThreadholdMove;
    public int startMove;
    public int remainMove;
    public float currentTotalDP;
    public bool stopThreadholdReached;
    public StageConfig? currStageConfig;
    public StageTask? currTask;
    public int comboStageConfigIndex;
    public bool ignoredComboStageSuccess;
    public int slowDownCount;
    public int _totalPowerup;

    /// <summary>The experience type in force; setting it chooses the no-booster move patterns.</summary>
    public ExperienceType experienceType
    {
        get => exType;
        set
        {
            // The live value is written only while this object is the registered instance; on
            // another manager the setter changes just that manager's own patterns.
            exType = value;
            if (IsInstance)
                liveExperienceType = value;
            (lightNoBoosterPartern, noBoosterPartern) = Patterns(value);
        }
    }

    /// <summary>
    /// Judges remainMove at the moment experienceType is set, so a later change of the moves left
    /// does not by itself switch the lists. Under ManDoc with a divisor of 5, 10 moves left give
    /// noBoosterStraightMatchs as the light list and 11 give noBoosterStraightMatchsEasy, while the
    /// plain list is the same in both cases.
    /// </summary>
    private (List<List<int2>> light, List<List<int2>> plain) Patterns(ExperienceType type) =>
        type switch
        {
            ExperienceType.ManDoc => (
                IsMultiple(remainMove, noBoosterStraightMatchsHardAtDividend)
                    ? MyUtils.noBoosterStraightMatchs
                    : MyUtils.noBoosterStraightMatchsEasy,
                MyUtils.noBoosterStraightMatchs
            ),
            ExperienceType.Pull => (MyUtils.noBoosterStraightMatchs, MyUtils.noBoosterStraightMatchsEasy),
            _ => (MyUtils.noBoosterStraightMatchsNew, MyUtils.noBoosterStraightMatchs),
        };

    public override void UnregisterInstance()
    {
        // Read before the base call, because once the object is unregistered the test could no
        // longer tell that it had been the live one.
        var wasLive = IsInstance;
        base.UnregisterInstance();
        if (wasLive)
            liveExperienceType = null;
    }

    /// <summary>Whether a count is a multiple of a divisor; a divisor of 0 tests the count itself.</summary>
    public static bool IsMultiple(int count, int divisor) => divisor == 0 ? count == 0 : count % divisor == 0;

    /// <summary>Sets the control up for one attempt and hooks it to the level's events.</summary>
    public virtual void Init(
        LevelDesign levelDesign,
        ProgressConfig progressConfig,
        PlayMode playMode,
        ExperienceType ex,
        bool winable,
        int targetRemainMove
    )
    {
        this.levelDesign = levelDesign;
        this.progressConfig = progressConfig;
        this.playMode = playMode;
        // Without this reset, values from an earlier attempt on the same object would carry over.
        buyFiveMoves = isBonusWin = false;
        remainDPAtBuyMove = 0;
        // Math.Max keeps the upper bound at 1 or more: a remote value of 0 or below still gives
        // Range(0, 1), not an empty or reversed range.
        remainMoveTriger = EngineRandom.Range(
            0,
            Math.Max(1, RemoteInt(Remote.KeyRemote.RemainMoveTriger, Remote.ValueRemote.RemainMoveTriger))
        );
        ProgressType = progressConfig.progType;
        ProgressPipeline = progressConfig.pipeline;
        targetDiff = levelDesign.targetDiff;
        this.targetRemainMove = targetRemainMove;
        Level = levelDesign.number;
        userSkill = StartSkill();
        this.winable = winable;
        // Goes through the property rather than exType, so that the patterns are chosen as well.
        experienceType = ex;
        // Needs progressConfig and Level from above: one supplies the stage list, the other keys
        // the country lookup.
        UpdateProgressConfig(playMode);
        SimNoAll = false;
        // One stage with a non-zero targetMove is enough; an empty list gives false.
        autoControlProgress = progressConfig.configs.Any(c => c.targetMove != 0);
        checkStopMoves = RemoteInt(Remote.KeyRemote.StopThreadholdMove, Remote.ValueRemote.StopThreadholdMove);
        addTrigerEndgamePercent = RemoteInt(
            Remote.KeyRemote.RandPercentAddTrigerEndgame,
            Remote.ValueRemote.RandPercentAddTrigerEndgame
        );
        // Planners and event handlers start last, so that they find the fields of this attempt
        // already filled.
        StartPlanners();
        Subscribe();
    }

    /// <summary>Takes the stop threshold and the stage percentages, four records at least.</summary>
    public void UpdateProgressConfig(PlayMode playMode)
    {
        if (progressConfig is null)
            return;
        stopTargetSlot = progressConfig.stopTargetSlot;
        // This is the configuration's own list, not a copy, so the padding below also lands in
        // progressConfig. An empty list gets four records and a list of three gets one; a repeated
        // call then finds four and adds nothing.
        commonStages = progressConfig.commonStages;
        if (commonStages.Count == 0)
            commonStages.AddRange(Enumerable.Range(0, StagePercentRecords).Select(_ => LightOnlyRecord()));
        else if (commonStages.Count == StagePercentRecords - 1)
            commonStages.Add(LightOnlyRecord());
        // A missing or shorter country list leaves the configured percentages in force. An
        // accepted one is stored in both places, so the field and the configuration keep pointing
        // at the same list.
        if (CountryStages(Level, HardnessOf(playMode)) is { Count: >= StagePercentRecords } country)
            progressConfig.commonStages = commonStages = country;
    }

    /// <summary>
    /// Builds a new object per call, so changing one padded record leaves the others alone.
    /// </summary>
    private static CommonStageConfig LightOnlyRecord() => new() { lightNoBoosterPercentage = 100 };

    /// <summary>The hardness whose per-country percentages an attempt of this mode reads.</summary>
    public static Popups.LevelHard HardnessOf(PlayMode mode) =>
        mode switch
        {
            PlayMode.Interrupt or PlayMode.Hard => Popups.LevelHard.Hard,
            PlayMode.Win => Popups.LevelHard.SuperHard,
            _ => Popups.LevelHard.Normal,
        };

    /// <summary>The class of a level by its target difficulty.</summary>
    public static Popups.LevelHard LevelType(int targetDiff) =>
        targetDiff > 6 ? Popups.LevelHard.SuperHard
        : targetDiff > 3 ? Popups.LevelHard.Hard
        : Popups.LevelHard.Normal;

    public void UpdateTotalDP(float startDP) => currentTotalDP = startDP;

    private static int RemoteInt(string key, int fallback) => Remote.GetIntValue(key, fallback);

    private static UserSkillLevel StartSkill() => PipelineDataManager.Instance.UserSkillLevel;

    private static List<CommonStageConfig>? CountryStages(int level, Popups.LevelHard hardness) =>
        CountryLevelStageConfig.GetStageConfig(level, hardness);

    private static int LevelPhanLoaiFinal() => LevelChainConfig.LevelPhanLoaiFinal;

    private void Subscribe()
    {
        Project.onLevelWin.AddListenerOnce(OnLevelCompleted);
        Project.OnMoveCountChanged.AddListenerOnce(OnMoveCountChanged);
        Project.onPlayingModeChanged.AddListenerOnce(OnModeChange);
        Project.onCreateNewBooster.AddListenerOnce(OnCreateNewBooster);
        Project.onActiveBooster.AddListenerOnce(OnActiveBooster);
        Project.OnBuyMove.AddListenerOnce(OnBuyMoveEvent);
        Project.onSwapByPlayer.AddListenerOnce(OnSwap);
        Project.onSwapSuccess.AddListenerOnce(OnSwapSuccess);
        SlotClickHook.Rehook(OnClickSlot);
    }
}
