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
        ReloadGameScene();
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

    private static void ReloadGameScene()
    {
        if (SceneLoader.Instance is not { } loader)
        {
            // TODO(feature): load the level scene by name through the engine when the game runs without a scene loader
            return;
        }
        if (loader.curScene != SceneName.MenuScene)
            loader.LoadScene(SceneName.GameScene);
    }
}
