using Tessaro.Engine;

namespace Tessaro.Player;

/// <summary>
/// Pause, quit and resume: going to the background stores the session as if it ended there (a running level costs a
/// life and the box progress), so a process stopped in the background starts again with that state; coming back gives
/// the penalty back. The window's close pauses first, so a quit takes the same path.
/// </summary>
public sealed partial class UserAssistant
{
    private static readonly WorldLocal<PauseMarks> marks = new(() => new PauseMarks());

    public static int liveOnPause => marks.Value.liveOnPause;

    public static int powerBoxProgressOnPause => marks.Value.powerBoxProgressOnPause;

    public override void RegisterInstance()
    {
        base.RegisterInstance();
        World.Current.PauseChanged -= OnApplicationPause;
        World.Current.PauseChanged += OnApplicationPause;
    }

    /// <summary>The engine's pause notification: true when going to the background.</summary>
    public void OnApplicationPause(bool pauseStatus)
    {
        IsApplicationPlaying = !pauseStatus;
        var levelRunning = IsLevelRunning();
        if (pauseStatus)
        {
            OnPause(levelRunning);
            return;
        }
        RevertPenddingRewards();
        if (levelRunning)
            OnPlayerResumeWhenPlaying();
    }

    /// <summary>The level penalty; <paramref name="isPause"/> is false for a quit from the quit popup.</summary>
    public static void OnPlayerQuitWhenPlaying(bool isPause)
    {
        var state = marks.Value;
        var lives = PlayerStatus.Instance.Lives;
        state.liveOnPause = lives.Number;
        lives.Number = state.liveOnPause - 1;
        // Only a life actually taken is given back: unlimited lives, or none left, take nothing.
        state.lifeTaken = isPause && lives.Number < state.liveOnPause;
        if (isPause)
            state.powerBoxProgressOnPause = PowerUpStatus.Instance.PowerBoxProgress;
        PowerUpStatus.Instance.PowerBoxProgress = 0;
        if (isPause)
            LuckySpinStatus.Instance.OnPause();
        Events.DroneRiseStatus.Instance.OnPause(isPause);
        Events.SurvivalBattleStatus.Instance.OnPause();
    }

    /// <summary>Gives back the penalty of a pause in the same level.</summary>
    public static void OnPlayerResumeWhenPlaying()
    {
        var state = marks.Value;
        var lives = PlayerStatus.Instance.Lives;
        if (state.lifeTaken && lives.Number < state.liveOnPause)
        {
            lives.RestoreEndTime = lives.RestoreEndTime.AddSeconds(-LifeObj.OneLiveRestoreTime);
            lives.Number = state.liveOnPause;
        }
        state.lifeTaken = false;
        PowerUpStatus.Instance.PowerBoxProgress = state.powerBoxProgressOnPause;
        LuckySpinStatus.Instance.OnResume();
        // Back in the level the pause settles nothing: the level is still played and booked when it ends.
        Events.DroneRiseStatus.Instance.OnPause(false);
        Events.SurvivalBattleStatus.Instance.OnResume();
    }

    private void OnPause(bool levelRunning)
    {
        PushDataToServer();
        SettleSurvivalBattle();
        if (levelRunning)
            OnPlayerQuitWhenPlaying(true);
        // Granted for the case that the process ends in the background; a resume takes them back, and they stay pending.
        foreach (var (source, prizes) in penddingRewards)
            ClaimPrizes(prizes, source);
        marks.Value.rewardsGranted = penddingRewards.Count > 0;
        SaveAll();
        PRManager.Instance.SaveArrayByte();
        // The player is leaving: tomorrow's reminder of the daily reward and the events' coming starts replace the last ones.
        Services.Notifications.GameNotificationsManager.ScheduleDailyReward();
        LiveOps.EventStatus.SendEventNotifications();
    }

    /// <summary>A process may end in the background: a finished wait is settled and a won battle is paid now.</summary>
    private static void SettleSurvivalBattle()
    {
        var battle = Events.SurvivalBattleStatus.Instance;
        if (battle.IsWaitingRejoin)
            battle.state = LiveOps.EventStatus.EventState.WaitRejoin;
        if (battle.IsClaimable)
            battle.OnClaim();
    }

    private void RevertPenddingRewards()
    {
        // Only what a pause granted is taken back; a resume without one takes nothing.
        if (!marks.Value.rewardsGranted)
            return;
        marks.Value.rewardsGranted = false;
        foreach (var prizes in penddingRewards.Values)
            RevertClaimPrizes(prizes);
    }

    // The session outlives its level (it is replaced by the next start, never cleared), so the scene, the rule and
    // the playing flag tell a level still in play from one that has ended or been left.
    private static bool IsLevelRunning() =>
        Home.SceneLoader.Instance?.curScene == Home.SceneName.GameScene
        && SessionInfo.current is { isPlaying: true } session
        && session.rule?.IsEndGame != true;

    private sealed class PauseMarks
    {
        public int liveOnPause;
        public int powerBoxProgressOnPause;
        public bool lifeTaken;
        public bool rewardsGranted;
    }
}
