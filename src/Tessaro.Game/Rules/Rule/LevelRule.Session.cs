using System.Collections;

namespace Tessaro.Rules;

public abstract partial class LevelRule
{
    private const float BoardCameraSpeed = 20f;
    public const string GameMusic = "GameMusic";

    private bool winBooked;

    /// <summary>The power-up box progress and the player's skill rank as the level began, for the level record.</summary>
    public int startPowerupBoxLevel;
    public Difficulty.UserSkillLevel startLevelSkill;

    /// <summary>Starts the session routine on the rule.</summary>
    public void Run()
    {
        current = this;
        AddRoutine(_Session());
    }

    /// <summary>Builds the board, starts play and then drives one pipeline per playing mode.</summary>
    public IEnumerator _Session()
    {
        ResetSession();
        BuildBoard();
        // The level screen's board is always on show; the bars come in and the camera settles on the active area.
        BoosterPanel.Instance?.Show(null);
        TargetPanelAssistant.Instance?.Show();
        GameCamera.Instance?.ShowField(BoardCameraSpeed);
        yield return null;
        while (GameCamera.Instance is { animate: true })
            yield return null;
        StartPlay();
        var pipeline = new NestedRoutine(SessionPipeline(PlayingMode.Matching));
        while (true)
        {
            if (SkippedOutsideBonusStage())
            {
                mode = PlayingMode.YouWin;
                pipeline = new NestedRoutine(SessionPipeline(PlayingMode.YouWin));
            }
            bool stepped;
            try
            {
                stepped = pipeline.MoveNext();
            }
            catch (Exception e)
            {
                ErrorReport.Raise("LevelRule SessionPipeline", e);
                yield break;
            }
            if (!stepped)
                break;
            if (pipeline.Current is PlayingMode next and not PlayingMode.NA)
            {
                mode = next;
                pipeline = new NestedRoutine(SessionPipeline(next));
            }
            yield return null;
        }
        EndSession();
    }

    /// <summary>
    /// The player skipped while the bonus's bombs were going off: the skip has cleared the board, and a dead board
    /// never comes to rest (its cells stay pushed, its bombs stay exploding), so the level goes to its win at once
    /// rather than wait on it. The bonus's own stage sees the skip itself and moves on to the win.
    /// </summary>
    private bool SkippedOutsideBonusStage() =>
        skipBonus && !winBooked && _mode is not (PlayingMode.Bonus or PlayingMode.YouWin);

    private void ResetSession()
    {
        Services.Audio.AudioAssistant.Current?.PlaySceneMusic(GameMusic);
        energyRushCount = bookHuntCount = createFlyerCount = 0;
        bonusTime = false;
        winBooked = false;
        WaitingUserBuyMove = BuyMoveSuccess = WatchAdsMoveSuccess = false;
        // The bake set a bonus level's goal up before this reset; its starting coins must outlive it.
        RewardCoin = RewardGoal.LevelStartCoins(SessionInfo.current);
        IsEndGame = false;
        buyMoveCount = 0;
        CanPlayerSwap = CanPlayerClick = true;
        _ignoreSkillLevel = false;
        ColorCode.Init(SessionInfo.current?.colorMask.Values.ToList() ?? []);
        ResetRulePools();
        swaping = false;
        HitContext.Init();
        Project.onSlotContentPrepareToDestroy.RemoveListener(CheckDestroyedItemsThisMove);
        Project.onSlotContentPrepareToDestroy.AddListener(CheckDestroyedItemsThisMove);
        skipReaction = false;
        _skipBonus = false;
        bonus = null;
        gameLogoPopup = null;
        startLevelTime = endLevelTime = Services.GameTime.Now;
        var moves = SessionInfo.current?.GetMovesCount() ?? 0;
        eachMoveReaction = StartMoveCount = moves;
        MatchThreeSwapRule.hasNewSimpleChipOnland = true;
        Tutorials.UIFocus.Instance?.Init();
        Services.Analytics.QvAnalytic.LastBuyMoveCount = 0;
        startPowerupBoxLevel = PowerUpStatus.Instance.PowerBoxProgress;
        startLevelSkill = Difficulty.PipelineDataManager.Instance.UserSkillLevel;
    }

    /// <summary>Per-level pools and move lists of the concrete rule.</summary>
    protected virtual void ResetRulePools() { }

    private void BuildBoard()
    {
        Reaction.CleanReactions();
        // A new level starts with no flyer aimed anywhere: pooled slots would carry old counts.
        Pieces.Flyer.FlyerTargets.Clear();
        FieldAssistant.Instance?.CreateField();
        SessionInfo.current?.OpenDeepWindowAtTop();
        reactions = Reaction.GetReactions();
        if (!IsThereAnyMoves())
            Shuffle(true);
        Difficulty.UserSwapMonitor.Instance?.Initilize();
        InnitilizeBalanceMode();
    }

    private void StartPlay()
    {
        SceneLoader.Instance?.OnSceneLoadReadyEvent();
        startLevelTime = Services.GameTime.Now;
        Tutorials.Dialogue.OnBoardReady();
        mode = PlayingMode.Matching;
        ISlotContent.fallingChips.Clear();
        var session = SessionInfo.current;
        session?.DeepIndexUpdate(true);
        OnPlayStarting();
        AttemptBooking.OnPlayStarted();
        if (session is not null)
            session.isPlaying = true;
        SafeInvokeUtil.SafeInvoke(Project.onLevelStart);
        Services.Analytics.gameplay_info.StartLevel();
    }

    private void EndSession()
    {
        if (SessionInfo.current is { } session)
            session.isPlaying = false;
        _mode = PlayingMode.NA;
        OnSessionEnded();
    }

    /// <summary>The board is built and its active slots are fixed; play is about to begin.</summary>
    protected virtual void OnPlayStarting() { }

    /// <summary>The session loop has ended.</summary>
    protected virtual void OnSessionEnded() { }

    /// <summary>
    /// Stops the rule's searches on worker threads and waits for them, dropping what they made: the board they read
    /// is about to be torn down.
    /// </summary>
    public virtual void StopBackgroundWork() { }

    /// <summary>The board is gone: the rule hands back the pooled records its level grew or that still point into it.</summary>
    public virtual void ReleaseLevelRecords() { }

    /// <summary>The three stages of one mode; a stage that throws is reported and play goes on.</summary>
    public IEnumerator SessionPipeline(PlayingMode playingMode)
    {
        foreach (var (stage, tag) in Stages(playingMode))
        {
            var routine = new NestedRoutine(stage);
            while (true)
            {
                bool stepped;
                try
                {
                    stepped = routine.MoveNext();
                }
                catch (Exception e)
                {
                    ErrorReport.Raise(tag, e);
                    break;
                }
                if (!stepped)
                {
                    routine = null;
                    break;
                }
                yield return routine.Current;
            }
            if (routine is null)
                continue;
            if (RecoveryMode(playingMode, tag) is { } recovery)
            {
                yield return recovery;
                yield break;
            }
            yield return null;
        }
    }

    private IEnumerable<(IEnumerator stage, string tag)> Stages(PlayingMode playingMode)
    {
        yield return (PreSessionModes(playingMode), "LevelRule PreSessionModes");
        yield return (SessionModes(playingMode), "LevelRule SessionModes");
        yield return (PostSessionModes(playingMode), "LevelRule PostSessionModes");
    }

    // Where a failing stage leaves the level: never a win with the goals unmet, never a frozen board.
    private PlayingMode? RecoveryMode(PlayingMode playingMode, string tag)
    {
        if (bonusTime)
            return winBooked ? null : PlayingMode.YouWin;
        if (playingMode == PlayingMode.TargetChecking && tag == "LevelRule PreSessionModes")
            return GoalsSurelyComplete() ? PlayingMode.Bonus : PlayingMode.ResourceChecking;
        return playingMode switch
        {
            PlayingMode.Reaction => DropFailingReaction(),
            PlayingMode.Shuffle or PlayingMode.ResourceChecking or PlayingMode.Booster or PlayingMode.SmartGenerator =>
                PlayingMode.Matching,
            _ => null,
        };
    }

    // A goal check that fails here too counts as goals not met.
    private static bool GoalsSurelyComplete()
    {
        try
        {
            return SessionInfo.current?.IsCompleteTarget() ?? false;
        }
        catch (Exception e)
        {
            ErrorReport.Raise("LevelRule TargetChecking", e);
            return false;
        }
    }

    private PlayingMode DropFailingReaction()
    {
        if (reactors.Count > 0)
            reactors.RemoveAt(0);
        return PlayingMode.Matching;
    }

    /// <summary>The concrete rule's middle stage; the base ends at once.</summary>
    public virtual IEnumerator SessionModes(PlayingMode playingMode)
    {
        yield break;
    }
}
