namespace Tessaro.Generator;

public sealed partial class MatchThreeSwapGameState
{
    /// <summary>
    /// Starts one attempt. Every attempt measures its start work, steered or not, so the remaining share is never
    /// a division by an unmeasured zero.
    /// </summary>
    public void Initialize(int movesCount)
    {
        remainMove = movesCount;
        remainMoveTriger = EngineRandom.Range(0, 2);
        endEventFire = false;
        isBonusWin = false;
        curTask = null;
        taskSuccess = false;
        Subscribe();
        // TODO(feature): start the progress manager for the progress types that use one
        ShowStartDP();
    }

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
        // TODO(feature): hand the figure to the progress manager when one runs
    }

    public void OnMoveCountChanged(int moves)
    {
        remainMove = moves;
        // TODO(feature): the closing disco trigger of the progress manager when no manager runs
    }

    public void OnGeneratorTaskDone(SmartGeneratorTask? task, SmartGeneratorTaskResult result)
    {
        // TODO(feature): skip recording while the combo planter runs, outside creation mode
        curTask = task;
        taskSuccess = result == SmartGeneratorTaskResult.Succes;
    }

    public void OnLevelComplete() { }

    public void OnModeChanged(PlayingMode playingMode)
    {
        switch (playingMode)
        {
            case PlayingMode.Wait when !endEventFire:
                // TODO(feature): the lucky check and the report of the task's outcome to the progress manager
                remainTotalDP = CurrentDP();
                UpdateAPManagerDP(remainTotalDP);
                break;
            case PlayingMode.Bonus:
                isBonusWin = true;
                break;
            case PlayingMode.YouWin or PlayingMode.YouLose:
                endEventFire = true;
                break;
        }
    }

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

    // TODO(feature): the board's work in difficult points from the board monitor
    private static float CurrentDP() => 0;
}
