/*
 * Decides which mode the level goes to next. A stage is a routine that yields null to wait,
 * another routine or wait to run inside it, or a PlayingMode to name the next mode. Waiting leaves
 * for Matching when matchDate differs from matchDateMemory, and Matching repeats until nothing
 * falls before it goes on to Reaction. TargetChecking hands unfinished goals to ResourceChecking,
 * which returns to Wait or ends in YouLose. In bonus time, AfterMatching names Bonus until the
 * limit is used up, then YouWin.
 */
using System.Collections;

namespace Tessaro.Rules;

public abstract partial class LevelRule
{
    /// <summary>The rule's own logic before the concrete rule's stage of a mode.</summary>
    public IEnumerator PreSessionModes(PlayingMode playingMode) =>
        playingMode switch
        {
            PlayingMode.Wait => PreWait(),
            PlayingMode.Reaction => RunReactions(),
            PlayingMode.TargetChecking => CheckTargets(),
            PlayingMode.Shuffle => ShuffleStage(),
            PlayingMode.ResourceChecking => CheckResources(),
            PlayingMode.Bonus => BonusStart(),
            PlayingMode.YouWin => WinBooking(),
            PlayingMode.YouLose => LoseBooking(),
            PlayingMode.Booster => BoosterStage(),
            _ => Nothing(),
        };

    /// <summary>The logic after the concrete rule's stage, which picks the next mode.</summary>
    public IEnumerator PostSessionModes(PlayingMode playingMode) =>
        playingMode switch
        {
            PlayingMode.Wait => Waiting(),
            PlayingMode.Matching => AfterMatching(),
            PlayingMode.Gravity => Yield(PlayingMode.Matching),
            PlayingMode.TargetChecking => AfterTargetChecking(),
            _ => Nothing(),
        };

    private static IEnumerator Nothing()
    {
        yield break;
    }

    private static IEnumerator Yield(PlayingMode next)
    {
        yield return next;
    }

    private IEnumerator PreWait()
    {
        if (AnyChipStillToFall())
        {
            yield return PlayingMode.Matching;
            yield break;
        }
        // The reactors are generated only once no chip has anywhere left to fall, so the list
        // describes a resting board.
        reactors = Reactor.GenerateRectionList(this, ReactionType.Match);
        foreach (var slot in Slot.allActive.Values)
            slot.ResetPreferCheo();
    }

    private static bool AnyChipStillToFall()
    {
        foreach (var slot in Slot.allActive.Values)
        {
            if (slot.block is not null || slot.chip is null)
                continue;
            var target = RealisticChipPhysic.GetFallingSlot(slot).target;
            if (target is not null && target != slot)
                return true;
        }
        return false;
    }

    private IEnumerator Waiting()
    {
        ResetAfterMove();
        while (true)
        {
            // The order of these tests matters: a mode set from elsewhere comes first, then an
            // unsettled board, and only then a booster, which therefore starts from a board at
            // rest.
            if (GetMode() != PlayingMode.Wait)
            {
                yield return GetMode();
                yield break;
            }
            // AfterMatching copies matchDate into matchDateMemory, so a difference means the board
            // changed since the last matching pass. The memory starts at -1 and the date at 0,
            // which makes a fresh rule match before it waits.
            if (matchDate != matchDateMemory || ISlotContent.fallingChips.Count > 0)
            {
                yield return PlayingMode.Matching;
                yield break;
            }
            if (WantsBooster())
            {
                checkStartBooster = false;
                // BoosterStage ends by yielding boosterMode, so this names Wait as the mode to
                // come back to unless the booster's course changes it.
                if (BoosterAssistant.Instance is { } boosters)
                    boosters.boosterMode = PlayingMode.Wait;
                yield return PlayingMode.Booster;
                yield break;
            }
            yield return null;
        }
    }

    private void ResetAfterMove()
    {
        foreach (var reaction in reactions)
        {
            if (reaction.GetReactionType().HasFlag(ReactionType.Move))
                reaction.Reset();
        }
        TargetPanelAssistant.Instance?.ForceUpdateCounters();
        foreach (var slot in Slot.allActive.Values)
        {
            slot.ResetIgnoreSpreadModifierContext();
            foreach (var content in slot.contents)
                content.ResetHitContext();
        }
        HitContext.Init();
    }

    private bool WantsBooster()
    {
        var session = SessionInfo.current;
        if (session is null)
            return false;
        // A selected booster goes ahead even while a tutorial shows; the tutorial holds back only
        // the start and bonus lists.
        if (session.SelectedBooster is not null)
            return true;
        if (TutorialShowing())
            return false;
        return checkStartBooster && (session.StartBoosters.Count > 0 || session.BonusBoosters.Count > 0);
    }

    /// <summary>
    /// Falling chips send the rule through Matching again before anything else is considered. A
    /// missing session counts as out of limit, so bonus time then ends in YouWin instead of going
    /// round through Bonus.
    /// </summary>
    private IEnumerator AfterMatching()
    {
        matchDateMemory = matchDate;
        if (!hasNoFalling)
            yield return PlayingMode.Matching;
        else if (!bonusTime)
            yield return PlayingMode.Reaction;
        else if (SessionInfo.current?.OutOfLimit() ?? true)
            yield return PlayingMode.YouWin;
        else
            yield return PlayingMode.Bonus;
    }

    private IEnumerator CheckTargets()
    {
        var session = SessionInfo.current;
        if (session is null || session.IsFaildedTarget())
        {
            yield return PlayingMode.YouLose;
            yield break;
        }
        // Complete targets end this routine with no mode named; AfterTargetChecking then sets
        // targetIsReached and yields Bonus.
        if (session.IsCompleteTarget())
            yield break;
        yield return session.DeepIndexUpdate(false) ? PlayingMode.Matching : PlayingMode.ResourceChecking;
    }

    /// <summary>
    /// Yields Bonus without testing the outcome, so it relies on CheckTargets having named another
    /// mode for failed or unfinished targets.
    /// </summary>
    private IEnumerator AfterTargetChecking()
    {
        if (!targetIsReached && (SessionInfo.current?.IsCompleteTarget() ?? false))
            targetIsReached = true;
        yield return PlayingMode.Bonus;
    }

    private IEnumerator ShuffleStage()
    {
        while (swaping)
            yield return null;
        if (!hasNoFalling)
        {
            yield return PlayingMode.Matching;
            yield break;
        }
        if (IsThereAnyMoves())
        {
            yield return PlayingMode.TargetChecking;
            yield break;
        }
        // A board left without a move still gets its goal and move checks, or the level could never end.
        if (!Shuffle(false))
        {
            yield return PlayingMode.TargetChecking;
            yield break;
        }
        // Shuffle(false) only starts the MoveHome routines, which take shuffleTime to bring the
        // chips home. The same half second is waited here so that matching does not resume while
        // they are still on their way.
        yield return new ReusableWait(shuffleTime);
        yield return PlayingMode.Matching;
    }

    private IEnumerator CheckResources()
    {
        if (!(SessionInfo.current?.OutOfLimit() ?? true))
        {
            yield return PlayingMode.Wait;
            yield break;
        }
        yield return NoMoreMoves();
        // The limit is read again because moves gained during NoMoreMoves must lead back to Wait.
        // The ?? binds before the ?:, so a missing session gives YouLose.
        yield return SessionInfo.current?.OutOfLimit() ?? true ? PlayingMode.YouLose : PlayingMode.Wait;
    }

    private IEnumerator BoosterStage()
    {
        var session = SessionInfo.current;
        var assistant = BoosterAssistant.Instance;
        if (session is null || assistant is null)
        {
            // The selection is dropped because WantsBooster would otherwise send Waiting straight
            // back here with no assistant to run it.
            if (session is not null)
                session.SelectedBooster = null;
            yield return PlayingMode.Wait;
            yield break;
        }
        if (session.SelectedBooster is null)
        {
            // Boosters put down settle with the board; boosters still waiting for plain chips wait for the next move,
            // or the rule would come straight back for them every time it waits.
            yield return PlaceStartBoosters(session, assistant) ? PlayingMode.Matching : assistant.boosterMode;
            yield break;
        }
        while (session.SelectedBooster is IBooster selected)
        {
            // The booster's course runs on the booster runner, which waits on its own routines.
            var run = assistant.StartRoutine(assistant.Run(selected));
            while (!run.IsDone)
                yield return null;
            // Cleared only if the same booster is still selected and no logic is active. Another
            // booster selected during the run stays, and the loop runs it next.
            if (ReferenceEquals(session.SelectedBooster, selected) && assistant.currentLogic is null)
                session.SelectedBooster = null;
        }
        yield return assistant.boosterMode;
    }

    // The lists stay when the board has too few plain chips; the board after the next move tries again.
    private static bool PlaceStartBoosters(SessionInfo session, BoosterAssistant assistant)
    {
        if (TutorialShowing())
            return false;
        if (!assistant.RunStartBooster(session.StartBoosters, session.BonusBoosters, session.design.powerupBoxLevel))
            return false;
        session.StartBoosters.Clear();
        session.BonusBoosters.Clear();
        return true;
    }

    /// <summary>A lesson on screen holds the start boosters back until it is closed.</summary>
    private static bool TutorialShowing() => Home.GameScene.Instance?.isTutShowing == true;
}
