namespace Tessaro.Bots;

public sealed partial class MatchThreeBot
{
    /// <summary>Starts, or restarts, the bot on the current level; the first move waits for the board like every other.</summary>
    public void Run(BotType _botType, int _loopTime)
    {
        botType = _botType;
        loopTime = _loopTime;
        rule = SessionInfo.current?.rule as MatchThreeSwapRule;
        isRun = true;
        run.Value.endedSession = null;
        Subscribe();
        startDP = GetCurrentOnBoardDP();
        BotCodeWarmUp.Start(World);
        // The first move goes through the move routine too, so that it never overlaps a running board simulation.
        RestartMoveRoutine();
    }

    /// <summary>Stops the bot and its loop; a move already being chosen is dropped.</summary>
    public void StopBot()
    {
        isRun = false;
        loopTime = 0;
        StopAllRoutines();
        mINewBotPlay = null;
        Unsubscribe();
    }

    /// <summary>Fires a burst of random swaps, whatever state the board is in.</summary>
    public void StressRun()
    {
        isRun = true;
        StopRoutine(stressRoutine);
        stressRoutine = StartRoutine(IE_StressRun());
    }

    protected override void OnEnable()
    {
        // A fresh bot in a reloaded level scene carries the loop on.
        if (IsInstance && loopTime > 0)
            SubscribeLevel();
    }

    public override void UnregisterInstance()
    {
        Unsubscribe();
        base.UnregisterInstance();
    }

    private void Subscribe()
    {
        Project.onPlayingModeChanged.RemoveListener(OnModeChange);
        Project.onPlayingModeChanged.AddListener(OnModeChange);
        SubscribeLevel();
    }

    private void SubscribeLevel()
    {
        Project.onLevelStart.RemoveListener(OnLevelStart);
        Project.onLevelStart.AddListener(OnLevelStart);
        Project.onLevelEnd.RemoveListener(OnLevelEnd);
        Project.onLevelEnd.AddListener(OnLevelEnd);
    }

    private void Unsubscribe()
    {
        Project.onPlayingModeChanged.RemoveListener(OnModeChange);
        Project.onLevelStart.RemoveListener(OnLevelStart);
        Project.onLevelEnd.RemoveListener(OnLevelEnd);
    }
}
