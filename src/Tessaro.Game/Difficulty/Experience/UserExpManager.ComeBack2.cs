/*
 * Builds the launch candidates of the new rule set; OnComeBack enters here after its level check,
 * which is not repeated. An extremely bad last level is left to AddExtremeBadReturn2 alone,
 * otherwise the absence, low-coin, loss and retry rows compete in one list. Emergency help is
 * worth 100 points a level on top of the usual 15, so it dominates the choice. A waiting winner
 * carries over the old bonus's moves for the current level and holds back its rank steps until
 * that level is won.
 */
namespace Tessaro.Difficulty;

/// <summary>The new rule set's rules of a new launch: emergency help, and waits for the current level unless away long.</summary>
public sealed partial class UserExpManager
{
    public void OnComeBack2()
    {
        var level = PlayerStatus.Instance.level;
        var user = Stats;
        var candidates = new List<BonusExp>();
        // The help waits for the current level, unless the player stayed away two days or more.
        var waits = !user.UserNotReturnAfter(2);
        if (user.LastLevelExtremeBadExperience())
        {
            AddExtremeBadReturn2(candidates, waits);
            CheckApplyBonusExp(GetRunningExp(), candidates, false);
            return;
        }
        AddAwayRows2(candidates, waits);
        // This runs whether or not an away row was added, whereas OnComeBack tries it only when
        // none matches. Its rows do not wait and carry no emergency help: R19 at 9 levels scores
        // 205, R21 at 4 levels 530.
        AddLowCoinReturn(candidates);
        if (user.LastLevelTotalLose() >= MaxTargetDifficultByLevelRange(level))
            candidates.Add(
                Bonus(
                    Between(4, 6),
                    2,
                    "OnComeBack UserNotReturnAfter(1) LastLevelTotalLose >= MaxTargetDifficultByLevelRange",
                    ReasonID.R21,
                    down: 1,
                    waits: waits,
                    emergency: true
                )
            );
        // R23 waits even after a long absence. At 4 levels it scores 480, below a 4-level R21, but
        // at 5 levels it reaches 595 and wins.
        if (ManyRetriesOnReturn(level, user.LastLevelTotalLose()))
            candidates.Add(
                Bonus(
                    Between(4, 6),
                    2,
                    "OnComeBack UserNotReturnAfter(1) maxRetryCount >= 3 && LastLevelTotalLose() >= maxRetryCount",
                    ReasonID.R23,
                    waits: true,
                    emergency: true
                )
            );
        CheckApplyBonusExp(GetRunningExp(), candidates, false);
    }

    void AddExtremeBadReturn2(List<BonusExp> candidates, bool waits)
    {
        var lastLose = Stats.LastLevelTotalLose();
        if (lastLose >= 15)
            candidates.Add(
                Bonus(
                    Between(9, 14),
                    WeakMoves,
                    "OnComeBack lastLevelTotalLose >= 15 LastLevelExtremeBadExp",
                    ReasonID.R30,
                    down: 2,
                    waits: waits,
                    emergency: true
                )
            );
        else if (lastLose >= 4)
            candidates.Add(
                Bonus(
                    Between(7, 11),
                    WeakMoves,
                    "OnComeBack lastLevelTotalLose >= 4 LastLevelExtremeBadExp",
                    ReasonID.R34,
                    down: 1,
                    waits: waits,
                    emergency: true
                )
            );
        // R35 is added in every case but matters below 4 losses. Leaving out the equal moves term,
        // R34 at 7 levels scores 855 and R35 at 9 levels 135.
        candidates.Add(
            Bonus(Between(7, 9), WeakMoves, "OnComeBack LastLevelExtremeBadExp", ReasonID.R35, waits: waits)
        );
    }

    void AddAwayRows2(List<BonusExp> candidates, bool waits)
    {
        var user = Stats;
        // R13 and R14 start at once. The rows below them are reached only when
        // UserNotReturnAfter(2) is false, which is also when the caller's waits is true.
        if (user.UserNotReturnAfter(3))
            candidates.Add(
                Bonus(Between(10, 14), 2, "OnComeBack UserNotReturnAfter(3)", ReasonID.R13, emergency: true)
            );
        else if (user.UserNotReturnAfter(2))
            candidates.Add(Bonus(Between(5, 9), 2, "OnComeBack UserNotReturnAfter(2)", ReasonID.R14, emergency: true));
        else if (user.LastLevelLoseAndBuyMoveMoreThan(2))
            candidates.Add(
                Bonus(
                    Between(5, 9),
                    2,
                    "OnComeBack UserNotReturnAfter(1) LastLevelLoseAndBuyMoveMoreThan(2)",
                    ReasonID.R15,
                    waits: true
                )
            );
        else if (user.Last10LevelBuyMoveMoreThan(5))
            candidates.Add(
                Bonus(
                    Between(4, 6),
                    WeakMoves,
                    "OnComeBack UserNotReturnAfter(1) Last10LevelBuyMoveMoreThan(900)",
                    ReasonID.R17,
                    down: 1,
                    waits: waits
                )
            );
    }
}
