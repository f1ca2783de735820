using Tessaro.Engine.Scenes;

namespace Tessaro.Generator;

public sealed partial class MatchThreeSwapGameState
{
    /// <summary>The staged progress control of this level, or none.</summary>
    public APManager? aPManager;

    /// <summary>
    /// Starts one steered attempt: the staged control for the progress types that use one, and the work measured at
    /// the start.
    /// </summary>
    public void Initialize(ProgressConfig pc, ExperienceType ex, PlayMode playMode)
    {
        var design = SessionInfo.current?.design;
        remainMove = design?.movesCount ?? 0;
        remainMoveTriger = EngineRandom.Range(0, 2);
        endEventFire = false;
        isBonusWin = false;
        curTask = null;
        taskSuccess = false;
        // The desktop build is never a phone build: the testers' recorder is set up for unsteered levels.
        if (design?.progType == 0 && StragyBoosterRecorder.Instance is { } recorder)
            recorder.Init();
        Subscribe();
        if (design is not null)
            RunProgress(design, pc, playMode, ex);
    }

    public void RunProgress(LevelDesign levelDesign, ProgressConfig pc, PlayMode playMode, ExperienceType ex)
    {
        if (pc.progType is PType.W or PType.S or PType.H or PType.E or PType.SE)
            StartProgressManager(levelDesign, pc, playMode, ex);
        ShowStartDP();
        if (aPManager.IsAlive() && !APManager.disableAPM)
            aPManager!.UpdateTotalDP(remainTotalDP);
    }

    private void StartProgressManager(LevelDesign levelDesign, ProgressConfig pc, PlayMode playMode, ExperienceType ex)
    {
        aPManager = new SceneObject(nameof(APManager), Owner).AddComponent<APManager>();
        APManager.interupPowerupbox = pc.interuptPowBox;
        aPManager.Init(levelDesign, pc, playMode, ex, pc.progType == PType.W, levelDesign.targetRM);
        enableController = true;
    }

    /// <summary>Measures the start's work; every attempt does, so the remaining share is never a division by 0.</summary>
    public void ShowStartDP()
    {
        startDP = remainTotalDP = CurrentDP();
        diffText = remainTotalDP.ToString();
    }

    /// <summary>Shows a figure and passes it on; a negative figure counts as 0.</summary>
    public void UpdateAPManagerDP(float dp)
    {
        dp = Math.Max(0, dp);
        diffText = dp.ToString();
        if (aPManager.IsAlive() && !APManager.disableAPM)
            aPManager!.UpdateTotalDP(dp);
    }

    /// <summary>Without a staged control, little work left at the trigger move asks for a disco ball and a partner.</summary>
    public void OnMoveCountChanged(int moves)
    {
        remainMove = moves;
        if (!enableController && moves == remainMoveTriger && remainTotalDP <= DiscoTriggerDP && !isBonusWin)
            APManager.PrepareDiscoXBoosterTrigger(moves, moves, remainTotalDP, (int)DiscoTriggerDP);
    }

    public void OnGeneratorTaskDone(SmartGeneratorTask? task, SmartGeneratorTaskResult result)
    {
        if (CPManager.Instance is { IsRunning: true } && !IsCreationMode())
            return;
        curTask = task;
        taskSuccess = result == SmartGeneratorTaskResult.Succes;
    }

    public void OnLevelComplete() { }

    public void OnModeChanged(PlayingMode playingMode)
    {
        switch (playingMode)
        {
            case PlayingMode.Wait when !endEventFire:
                ReportTask();
                remainTotalDP = CurrentDP();
                UpdateAPManagerDP(remainTotalDP);
                break;
            case PlayingMode.Bonus:
                isBonusWin = true;
                if (aPManager.IsAlive())
                    aPManager!.OnLevelBeforeBonus();
                break;
            case PlayingMode.YouWin or PlayingMode.YouLose:
                endEventFire = true;
                break;
        }
    }

    /// <summary>Books the last task's outcome with the staged control; a failed booster task may have come by luck.</summary>
    private void ReportTask()
    {
        Dictionary<MatchThreeSwapRule.Combination.Type, List<int2>>? boosters = null;
        var lucky = false;
        if (!IsCreationMode() && curTask is { } task && !taskSuccess && IsBoosterTask(task.type))
        {
            boosters = APManager.GetCurrentBoosterPos();
            lucky = CheckLuckyEvent(boosters);
        }
        if (!aPManager.IsAlive() || curTask is null)
            return;
        aPManager!.OnGBResult(curTask, taskSuccess || lucky, boosters, lucky, false);
        taskSuccess = false;
        curTask = null;
    }

    private static bool IsBoosterTask(SmartGeneratorTaskType type) =>
        type
            is SmartGeneratorTaskType.BoosterAtRandomPosition
                or SmartGeneratorTaskType.BoosterAtColumn
                or SmartGeneratorTaskType.MultiBoosters
                or SmartGeneratorTaskType.BoosterAtRandomPositionOneStep;

    private void Subscribe()
    {
        Project.OnMoveCountChanged.RemoveListener(OnMoveCountChanged);
        Project.OnMoveCountChanged.AddListener(OnMoveCountChanged);
        Project.OnGeneratorTaskDone.RemoveListener(OnGeneratorTaskDone);
        Project.OnGeneratorTaskDone.AddListener(OnGeneratorTaskDone);
        Project.onLevelWin.RemoveListener(OnLevelComplete);
        Project.onLevelWin.AddListener(OnLevelComplete);
        Project.onPlayingModeChanged.RemoveListener(OnModeChanged);
        Project.onPlayingModeChanged.AddListener(OnModeChanged);
    }

    private static float CurrentDP() => BoardStateMonitor.GetCurrentOnBoardDP();
}
