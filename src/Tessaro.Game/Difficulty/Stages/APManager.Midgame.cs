/*
 * Turns the fast or slow verdict on a move into a request to the generator.
 * ImpactFastAndSlowProgress picks the route, and MidgameImpact then tries holding back, slow help
 * and the pacing rules in that order, drawing from the move stage's percentages only when none of
 * them settled the move. CheckImpactSlowProgress prepares the slow route and may plant a passed
 * combo stage's pair directly instead. The counters live across moves, and a newly created booster
 * resets some of them, so the same verdict can give different help from one move to the next.
 */
using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Difficulty;

public partial class APManager
{
    private const string MissingStageRecordTag = "APManager MidGameLuckType";
    private const int CrowdedBoard = 5;
    private const int CrowdedBoosterEvery = 4;
    private const int EarlyNoBoosterMax = 6;
    private const int StuckDPMoves = 3;
    private const int StuckNoBoosterMoves = 4;
    private const int PassedStageWeight = 20;
    private const int PassedStageDiscoEntries = 3;
    private const int PassedStageDiscoPercent = 10;

    /// <summary>
    /// Advances on slow moves while the board is not crowded. MidgameImpact zeroes it when it runs
    /// without slow steering, but a steered fast move returns earlier and leaves it alone.
    /// </summary>
    public int forceAddMoveIndex;
    public int forceAddMoveRandomRange = 2;
    /// <summary>
    /// False from the moment a small booster falls due until the next idle moment redraws
    /// forceAddMoveRandomRange; in between, slow moves on an uncrowded board keep forcing one.
    /// </summary>
    public bool forceAddMoveIndexSuccess = true;
    /// <summary>
    /// Zero means not drawn yet; PacingRule fills it on first use and redraws it each time it falls
    /// due.
    /// </summary>
    public int consitiveMidgamNoboosterMax;
    public int ignoreOnBoardExitMultiBoostersIndex;
    /// <summary>
    /// Counts moves spent holding back, in both HoldBack and SlowDownEndgame; OnCreateNewBooster
    /// resets it.
    /// </summary>
    public int forceSlowDownCountMonitor;
    public int forceAddComboMoveIndex;

    public void ImpactFastAndSlowProgress(int stage, bool isWinable, bool isFastProcess, bool isSlowProcess)
    {
        // Tested before slow, so a move judged both ways is held back. With autoControlProgress
        // off, both verdicts are ignored and plain help follows.
        if (autoControlProgress && isFastProcess)
        {
            StopComboPlanner();
            MidgameImpact(0, false, true, false, null, 1);
            return;
        }
        if (autoControlProgress && isSlowProcess)
        {
            CheckImpactSlowProgress(stage);
            return;
        }
        MidgameImpact(isWinable ? WinDiscoPercent : 0, false, false, false, null, 1);
    }

    /// <summary>
    /// The mid-game help: pacing rules first (a small booster after long slow stretches, free matches when the work
    /// stops moving, light refills after a big explosion), then a draw from the move stage's percentages.
    /// </summary>
    public void MidgameImpact(
        float discoPercent,
        bool forceAdd,
        bool fastProcess,
        bool isSlowProgress,
        List<(BoosterKind kind, float weight)>? booster,
        int stage
    )
    {
        // For AutoBalancePartern neither verdict steers the move, though isSlowProgress still
        // reaches PacingRule.
        var steered = exType != ExperienceType.AutoBalancePartern;
        if (fastProcess && steered)
        {
            HoldBack();
            return;
        }
        if (isSlowProgress && steered)
        {
            // A false result means only the slow move counter advanced, so the pacing rules and
            // the draw still get their turn.
            if (HelpSlowProgress())
                return;
        }
        else
            forceAddMoveIndex = 0;
        if (PacingRule(stage, isSlowProgress, booster))
            return;
        DrawStageHelp(discoPercent, forceAdd, booster ?? [], stage);
    }

    /// <summary>Ahead of the target: light refills, with a small booster now and then so the level stays lively.</summary>
    private void HoldBack()
    {
        // The limit is drawn anew on each call. With a draw of 2, counts 0, 1 and 2 give light
        // refills and a count of 3 gives a small booster.
        if (forceSlowDownCountMonitor > Rand(2, 4))
            ForceAddSmallBooster();
        else
        {
            SimNo = true;
            AddLightNoBoosterQueue(isDestroyBigArea);
        }
        forceSlowDownCountMonitor++;
    }

    /// <summary>Behind the target; true when a request was made.</summary>
    private bool HelpSlowProgress()
    {
        if (CountOnBoardBooster() >= CrowdedBoard)
        {
            // Counted before the test, so with five or more boosters on the board the 4th, 8th and
            // 12th such moves add one and the others refill lightly.
            ignoreOnBoardExitMultiBoostersIndex++;
            if (ignoreOnBoardExitMultiBoostersIndex % CrowdedBoosterEvery == 0)
                ForceAddSmallBooster();
            else
                AddLightNoBoosterQueue(isDestroyBigArea);
            return true;
        }
        if (IsMultiple(forceAddMoveIndex, forceAddMoveRandomRange))
        {
            // Opens the run of forced boosters that the next check continues until OnModeChange
            // closes it.
            forceAddMoveIndexSuccess = false;
            ForceAddSmallBooster();
            forceAddMoveIndex++;
            return true;
        }
        if (!forceAddMoveIndexSuccess)
        {
            ForceAddSmallBooster();
            forceAddMoveIndex++;
            return true;
        }
        forceAddMoveIndex++;
        return false;
    }

    /// <summary>
    /// The rules are tried in order of priority, and true means the move is settled and no draw may
    /// follow.
    /// </summary>
    private bool PacingRule(int stage, bool isSlowProgress, List<(BoosterKind kind, float weight)>? booster)
    {
        if (consitiveMidgamNoboosterMax == 0)
            consitiveMidgamNoboosterMax = DrawNoBoosterMax(stage);
        // The count is not reset here but by OnCreateNewBooster, so a request that yields no
        // booster lets it run on towards a later multiple of the new maximum.
        if (IsMultiple(consitiveMidgamNoboosterCount, consitiveMidgamNoboosterMax))
        {
            consitiveMidgamNoboosterMax = DrawNoBoosterMax(stage);
            CheckAddBooster(true, 0, true, booster, stage);
            return true;
        }
        // Needs three moves without a change in the work and also four without a booster, and
        // applies in the first move stage only. Type S gets full free matches, others the light
        // kind.
        if (moveWithoutDPChangeCount >= StuckDPMoves && consecutiveNoBoosterMove >= StuckNoBoosterMoves && stage == 1)
        {
            if (ProgressType == PType.S)
                AddFreeMatchQueue(1);
            else
                AddLightFreeMatchQueue(1);
            return true;
        }
        if (!isSlowProgress && isDestroyBigArea && stage <= 3)
        {
            experienceType = ExperienceType.ManDocMoiNewBakePartern;
            // In a winnable level the explosion mark stays up until the next idle moment;
            // otherwise it is dropped at once, so later steps no longer see the explosion.
            if (winable)
                AddLightNoBoosterQueue(true);
            else
            {
                isDestroyBigArea = false;
                AddLightNoBoosterQueue(false);
            }
            return true;
        }
        return false;
    }

    private static int DrawNoBoosterMax(int stage) => stage >= 2 ? Rand(2, 4) : EarlyNoBoosterMax;

    private void DrawStageHelp(
        float discoPercent,
        bool forceAdd,
        List<(BoosterKind kind, float weight)> booster,
        int stage
    )
    {
        // Native has no case: drawing it queues nothing and leaves the refill to the game.
        switch (DrawLuck(stage))
        {
            case MidGameLuckType.NoBooster:
                // A predicted swap that can be reused takes the place of a new request, so the two
                // are not combined.
                if (!ReusePredictedSwap())
                    AddNoBoosterQueue(1);
                break;
            case MidGameLuckType.Booster:
                CheckAddBooster(false, discoPercent, forceAdd, booster, stage);
                break;
            case MidGameLuckType.Prebooster:
                CheckAddBooster(true, discoPercent, forceAdd, booster, stage);
                break;
            case MidGameLuckType.FreeMatch:
                AddFreeMatchQueue(stage);
                break;
            case MidGameLuckType.LightFreeMatch:
                AddLightFreeMatchQueue(stage);
                break;
            case MidGameLuckType.LightNoBooster:
                // Reuse is tried only while SimNo or SimNoAll is set; if it is not possible, the
                // normal light refill is queued.
                if (!((SimNo || SimNoAll) && ReusePredictedSwap()))
                    AddLightNoBoosterQueue(isDestroyBigArea);
                break;
            case MidGameLuckType.Multimatch:
                AddMultiMatchQueue(stage);
                break;
        }
    }

    /// <summary>The kind of help drawn by the move stage's percentages; a stage without a record is reported.</summary>
    private MidGameLuckType DrawLuck(int stage)
    {
        // Stages count from 1, so stage 1 reads record 0; a stage outside the list still gets an
        // answer, NoBooster.
        if (stage < 1 || stage > commonStages.Count)
        {
            Services.Analytics.QvAnalytic.Error(MissingStageRecordTag);
            return MidGameLuckType.NoBooster;
        }
        var c = commonStages[stage - 1];
        List<(MidGameLuckType kind, float weight)> luck =
        [
            (MidGameLuckType.Booster, c.boosterLuckyPercentage),
            (MidGameLuckType.LightNoBooster, c.lightNoBoosterPercentage),
            (MidGameLuckType.NoBooster, c.noBoosterPercentage),
            (MidGameLuckType.FreeMatch, c.freeMatchPercentage),
            (MidGameLuckType.Native, c.nativePercentage),
            (MidGameLuckType.Prebooster, c.preBoosterPercentage),
            (MidGameLuckType.LightFreeMatch, c.lightFreeMatchPercentage),
        ];
        return luck.RandomElementByWeight(e => e.weight).kind;
    }

    /// <summary>Falls behind the stage: plant a passed combo stage's pair, or the boosters of the stages passed over.</summary>
    public void CheckImpactSlowProgress(int stage)
    {
        // While a combo is being planned or retried, only ordinary slow help is given, so that no
        // second pair is queued beside it.
        if (IsComboPlannerRunning() || !autoControlProgress || IsRunningComboTask())
        {
            MidgameImpact(WinDisco, false, false, true, null, stage);
            return;
        }
        if (IsSlowProgress(currTask, remainMove, currentTotalDP))
        {
            MidgameImpact(0, true, false, true, null, stage);
            return;
        }
        var passed = new List<Levels.StageConfig>();
        // The list must start empty because it is only added to. Passing the field itself lets the
        // result of the planted pair be booked to the right stage.
        if (!IsSlowProgressByTargetMove(currStageConfig, remainMove, ref passed, ref comboStageConfigIndex))
            return;
        if (passed.Count == 0)
        {
            MidgameImpact(0, true, false, true, null, stage);
            return;
        }
        // A combo stage takes precedence, and the single boosters of the other passed stages are
        // then not collected.
        if (passed.FirstOrDefault(s => s.combos.Count > 0) is { } comboStage)
        {
            PlantPassedCombo(comboStage, stage);
            return;
        }
        // Repeats are kept, so a kind that occurs twice carries 40 against 20 for one that occurs
        // once.
        var collected = passed
            .SelectMany(s => s.boosters)
            .Where(b => (BoosterKind)b.kind is not (BoosterKind.Match3 or BoosterKind.Max))
            .Select(b => ((BoosterKind)b.kind, (float)PassedStageWeight))
            .ToList();
        // Three entries, repeats included, are enough for the 10 percent disco chance; with two it
        // is 0.
        var disco = collected.Count >= PassedStageDiscoEntries ? PassedStageDiscoPercent : 0;
        MidgameImpact(disco, true, false, true, collected, stage);
    }

    private void PlantPassedCombo(Levels.StageConfig comboStage, int stage)
    {
        // Even values of the counter plant the pair and odd ones give ordinary help, so planting
        // happens at most on every second call. A pair already booked as done also goes the
        // ordinary way.
        if (ignoredComboStageSuccess || forceAddComboMoveIndex % 2 == 1 || comboStage.IsComboSuccess)
            MidgameImpact(0, true, false, true, null, stage);
        else if (ParseStageTask(comboStage) is { } task)
        {
            task.ComboMix = task.comboForceMix = false;
            task.useExitBooster = true;
            task.isExtraBooster = false;
            AddQueueTask(task, isUseMultitask: true, isForceMixable: false, log: true, stage: 1);
        }
        // Advances on each path, even when the stage yields no task, so the alternation cannot get
        // stuck.
        forceAddComboMoveIndex++;
    }

    /// <summary>Near the end: alternate light refills with a small booster once too many light ones came in a row.</summary>
    public void SlowDownEndgame(int maxConsitiveNoBoosterMove)
    {
        // IsFastProgessByMove grants the allowance of two; when it is used up, this does nothing.
        if (slowDownCount < 1)
            return;
        slowDownCount--;
        // With a maximum of 3, the first small booster comes at a count of 4.
        if (forceSlowDownCountMonitor > maxConsitiveNoBoosterMove)
            ForceAddSmallBooster();
        else
        {
            SimNo = true;
            AddLightNoBoosterQueue(isDestroyBigArea);
        }
        forceSlowDownCountMonitor++;
    }
}
