namespace Tessaro.Bots;

public sealed partial class MatchThreeBot
{
    private void OnLevelEnd()
    {
        // The hub announces one session's end more than once (win, then the bonus); only the first counts.
        var session = SessionInfo.current;
        if (session is null || ReferenceEquals(run.Value.endedSession, session))
            return;
        run.Value.endedSession = session;
        StopAllRoutines();
        mINewBotPlay = null;
        autoSwap = true;
        if (loopTime < 1)
        {
            Finish();
            return;
        }
        PlayerStatus.Instance.Level = session.level;
        StartRoutine(ReloadAfter(session));
    }

    // The hub announces the end as the bonus begins; the level scene is left only once the end of the level has
    // been shown (the win or loss popup opens after the session has quit), so the win's clean-up never runs on a scene
    // that is already being replaced.
    private static IEnumerator<object?> ReloadAfter(SessionInfo session)
    {
        yield return Engine.Routines.Wait.Until(() =>
            !ReferenceEquals(SessionInfo.current, session) || PopupManager.Instance is not { CurrentPopupNumber: 0 }
        );
        ReloadGameScene(session.level);
    }

    private void OnLevelStart()
    {
        if (loopTime > 0)
        {
            loopTime--;
            Run(botType, loopTime);
            return;
        }
        isRun = false;
    }

    private void Finish()
    {
        isRun = false;
        Unsubscribe();
        SafeInvokeUtil.SafeInvoke(OnBotRunningFinished);
    }

    /// <summary>Opens the level scene on the same level again; a level scene opened without a level plays nothing.</summary>
    private static void ReloadGameScene(int level)
    {
        if (SceneLoader.Instance is { curScene: SceneName.MenuScene })
            return;
        SceneLoader.LoadLevel(level);
    }
}
