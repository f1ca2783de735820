/*
 * Ties the statistics panel to the level events of Project. A level start picks the match profile
 * that the attempt is recorded in, and a win or an unfinished end passes the result on to the game
 * handlers. Subscriptions are made on registering and dropped on unregistering.
 */
namespace Tessaro.Testers;

public sealed partial class BStat
{
    public override void RegisterInstance()
    {
        base.RegisterInstance();
        // Only the registered instance listens, so a second copy does not record the same play.
        if (!IsInstance)
            return;
        // Removing first keeps a single subscription when registration runs again; a doubled
        // listener would handle each event twice.
        Project.onLevelStart.RemoveListener(OnLevelStarted);
        Project.onLevelStart.AddListener(OnLevelStarted);
        Project.OnMoveCountChanged.RemoveListener(OnMoveCountChanged);
        Project.OnMoveCountChanged.AddListener(OnMoveCountChanged);
        Project.onLevelWin.RemoveListener(OnLevelWon);
        Project.onLevelWin.AddListener(OnLevelWon);
        Project.onLevelEnd.RemoveListener(OnLevelEnded);
        Project.onLevelEnd.AddListener(OnLevelEnded);
    }

    public override void UnregisterInstance()
    {
        Project.onLevelStart.RemoveListener(OnLevelStarted);
        Project.OnMoveCountChanged.RemoveListener(OnMoveCountChanged);
        Project.onLevelWin.RemoveListener(OnLevelWon);
        Project.onLevelEnd.RemoveListener(OnLevelEnded);
        base.UnregisterInstance();
    }

    /// <summary>The profile of the attempt's level and progress configuration, with the plays stored so far.</summary>
    private void OnLevelStarted()
    {
        if (SessionInfo.current is not { } session)
            return;
        var config = Difficulty.PlayModeContext.Instance?.progressConfig;
        // Without a configuration the profile gets type N and id 0, which MergeIntoStored refuses,
        // so its plays are not merged into a file.
        var type = config?.progType ?? PType.N;
        var id = config?.id ?? 0;
        // A profile that already matches level, type and id is kept, with its unsaved values.
        if (matchProfile is not { } held || held.level != session.level || held.progressType != type || held.id != id)
            matchProfile =
                ReadMatchProfile(session.level, type, id, isHumanPlayMode)
                ?? new MatchProfile
                {
                    level = session.level,
                    progressType = type,
                    id = id,
                };
        OnGameStart(BoardStateMonitor.GetCurrentOnBoardDP());
    }

    private void OnLevelWon()
    {
        OnAllTargetsIsReached();
        OnGameWin();
    }

    // The hub also announces the end of a won level; only a level whose goals are not met is a loss.
    private void OnLevelEnded()
    {
        if (SessionInfo.current is { } session && !session.IsCompleteTarget())
            OnGameLose();
    }
}
