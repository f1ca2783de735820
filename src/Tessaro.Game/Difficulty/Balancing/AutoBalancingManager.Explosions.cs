using Tessaro.Generator;
using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Difficulty;

public sealed partial class AutoBalancingManager
{
    private const float StrongScale = 0.6f;
    private const float MildScale = 0.8f;
    private const int SecondPushPause = 5;

    /// <summary>The player set off an explosion: answer it at once, or clear the queue when no moves are left.</summary>
    public void OnDestroyBigArea(ExpType exType)
    {
        if (remainMove == 0)
        {
            MatchThreeSwapSmartGenerator.ClearTasks();
            return;
        }
        if (isCheckPushAfterExp)
            HandlePushAfterExp(exType);
        else
            HandleAfterBigExp(exType);
    }

    /// <summary>
    /// After a medium or big explosion, while the level still looks hard with part of its work gone, plant boosters;
    /// otherwise give free matches or repeat the last request, dropping whatever waited.
    /// </summary>
    public void HandlePushAfterExp(ExpType exType)
    {
        var big = bigBoosterAfterExpl.RandomElementByWeight(e => e.weight).kind;
        var medium = mediumBoosterAfterExpl.RandomElementByWeight(e => e.weight).kind;
        var small = smallBoosterAfterExpl.RandomElementByWeight(e => e.weight).kind;
        var s6 = CheckAutoBalanceState2(currentTotalDP * StrongScale, alreadyBuyMove);
        var s8 = CheckAutoBalanceState2(currentTotalDP * MildScale, alreadyBuyMove);
        if (exType is ExpType.Medium or ExpType.Big && afterExpBonusCooldown < 0)
        {
            if (s6 == AutoBalanceState.PushLevel_2)
            {
                PushAfterExplosion(big, small);
                return;
            }
            if (s6 == AutoBalanceState.PushLevel_1 || s8 == AutoBalanceState.PushLevel_2)
            {
                PushAfterExplosion(medium, BoosterKind.Match3);
                return;
            }
        }
        if (exType == ExpType.Big || (exType == ExpType.Medium && realMoveWithoutBoosterCount > 2))
        {
            SmartGenUtils.ForceAddQueueTask(FreeMatches(s8, null), true);
            return;
        }
        SmartGenUtils.ForceAddQueueTask(queuedStageTask ?? HandleNormalImpact(s8, 0), true);
    }

    private void PushAfterExplosion(BoosterKind first, BoosterKind second)
    {
        pushingAfterExp = true;
        expConfig.SetExperience(boosterExpType);
        SmartGenUtils.ForceAddQueueTask(
            CreateStageTark(expConfig, SmartGeneratorTaskType.BoosterAtRandomPosition, first, second),
            true
        );
    }

    /// <summary>The older answer to explosions, used only when the post-explosion push is switched off.</summary>
    public void HandleAfterBigExp(ExpType exType)
    {
        _ = bigBoosterAfterExpl.RandomElementByWeight(e => e.weight);
        var small = smallBoosterAfterExpl.RandomElementByWeight(e => e.weight).kind;
        if (autoState == AutoBalanceState.PushLevel_2 && afterExpBonusCooldown2 < 0)
        {
            if (exType != ExpType.Big && realMoveWithoutBoosterCount < 4)
            {
                SmartGenUtils.ForceAddQueueTask(
                    CreateStageTark(
                        expConfig,
                        SmartGeneratorTaskType.BoosterAtRandomPosition,
                        small,
                        BoosterKind.Match3
                    ),
                    true
                );
                afterExpBonusCooldown2 = SecondPushPause;
                return;
            }
            StoreAndForceFreeMatches();
            return;
        }
        if (
            queuedStageTask is
            { taskType: not (SmartGeneratorTaskType.LightNoBooster or SmartGeneratorTaskType.NoBooster) }
        )
        {
            SmartGenUtils.ForceAddQueueTask(queuedStageTask, true);
            return;
        }
        var quiet = exType == ExpType.Small || (exType == ExpType.Medium && realMoveWithoutBoosterCount <= 2);
        if (queuedStageTask is not null)
        {
            if (quiet && playMode != PlayMode.Win)
                queuedStageTask = CreateABLightNoBoosterStageTark(expConfig, true);
            else
                StoreAndForceFreeMatches();
            return;
        }
        if (exType == ExpType.Small || (exType == ExpType.Medium && realMoveWithoutBoosterCount < 3))
        {
            if (!MatchThreeSwapSmartGenerator.HasTask())
                SmartGenUtils.AddQueueTask(CreateABLightNoBoosterStageTark(expConfig, true));
            return;
        }
        StoreAndForceFreeMatches();
    }

    private void StoreAndForceFreeMatches()
    {
        queuedStageTask = FreeMatches(autoState, null);
        SmartGenUtils.ForceAddQueueTask(queuedStageTask, true);
    }
}
