using System.Collections;
using Tessaro.Engine.Routines;

namespace Tessaro.Bots;

public sealed partial class MatchThreeBot
{
    private const int StressAttempts = 10;
    private const int StressTopChance = 49;

    private void OnModeChange(PlayingMode mode)
    {
        if (mode != PlayingMode.Wait)
            return;
        flasingChip?.StopFlashing();
        rule?.HideHighLight();
        flasingChip = null;
        RestartMoveRoutine();
    }

    private void RestartMoveRoutine()
    {
        StopRoutine(mINewBotPlay);
        mINewBotPlay = StartRoutine(INewBotPlay());
    }

    /// <summary>Waits until the board and the session are ready, then plays one chosen move.</summary>
    private IEnumerator<object?> INewBotPlay()
    {
        // The rule announces its waiting from inside its own step; the move is chosen on a later frame.
        yield return Wait.Frame;
        // The steering's board simulation prepares plans for the coming move; the bot lets it finish first.
        Func<bool> ready = () => IsReadyForMove() && !BSManager.IsSimulatingNow;
        if (SpreadsValuing)
            yield return PlayWhenValuedAcrossFrames(ready);
        else
        {
            yield return Wait.Until(ready);
            mINewBotPlay = null;
            PlayChosenMove();
        }
        if (botType == BotType.Stress)
            StressRun();
    }

    private bool IsReadyForMove()
    {
        var session = SessionInfo.current;
        return session is { startLevel: true, isPlaying: true, StartBoosters.Count: 0, BonusBoosters.Count: 0 }
            && !IsPowerupBoxShowing()
            && IsBoardAtRest();
    }

    /// <summary>
    /// The box's show is on while its animation object stands and plays; the object also stands, idle, on a level
    /// that never opens the box.
    /// </summary>
    private static bool IsPowerupBoxShowing() =>
        PowerupBoxCtrl.Instance?.skeletonAnimation is { Owner.ActiveInHierarchy: true } player && player.IsPlaying();

    /// <summary>
    /// The rule announces its waiting before it has listed the legal moves and while the last chips still settle, so
    /// the bot also waits for the list and for a still board.
    /// </summary>
    private bool IsBoardAtRest() =>
        rule is { mode: PlayingMode.Wait, swaping: false, hasNoFalling: true, IsEndGame: false }
        && PlayableMoves().Count > 0;

    /// <summary>The chosen move, or a plain one when valuing the board failed.</summary>
    public MatchThreeSwapRule.Move? PlayChosenMove()
    {
        if (rule is null)
            return null;
        try
        {
            return NewBotPlay();
        }
        catch (Exception e)
        {
            ErrorReport.Raise("MatchThreeBot NewBotPlay", e);
            var moves = PlayableMoves();
            return moves.Count == 0 ? null : RandomMove([.. moves]);
        }
    }

    private IEnumerator<object?> IE_StressRun()
    {
        for (var i = 0; i < StressAttempts; i++)
        {
            var from = BotDraws.Pick(Slot.allActive.Values);
            var r = BotDraws.Range(0, 100);
            var to = from?[r > StressTopChance ? Side.Top : Side.Right];
            if (from is null || to is null)
                continue;
            Swap(from, to);
            yield return delay;
        }
        stressRoutine = null;
    }
}
