using Tessaro.Generator;

namespace Tessaro.Difficulty;

public sealed partial class AutoBalancingManager
{
    private const int AfterExplosionPushPause = 8;

    /// <summary>
    /// Takes back the board-check listener this balancer set: only an auto-balanced attempt sets it, so left in place
    /// it would hold the ended level's scene, and be called on the destroyed balancer, until the next such attempt.
    /// </summary>
    public override void UnregisterInstance()
    {
        base.UnregisterInstance();
        if (Project.onCheckBoardStateDone?.Target == this)
            Project.onCheckBoardStateDone = null;
    }

    public void OnMoveCountChanged(int remainMove)
    {
        afterExpBonusCooldown--;
        afterExpBonusCooldown2--;
    }

    public void OnSwapSuccess() => CheckConditionAutoBalance(autoState);

    /// <summary>Every successful swap ripens the cool-downs and counts the state it was made in.</summary>
    public void CheckConditionAutoBalance(AutoBalanceState state)
    {
        discoCooldown++;
        bombCooldown++;
        boosterCooldown++;
        switch (state)
        {
            case AutoBalanceState.Normal:
                normalCount++;
                break;
            case AutoBalanceState.PushLevel_1 or AutoBalanceState.PushLevel_2:
                pushCount++;
                break;
            case AutoBalanceState.PullLevel_1:
                pullCount++;
                break;
        }
    }

    /// <summary>A failed swap changed nothing, so the last request gets another chance.</summary>
    public void OnSwapFailed()
    {
        if (queuedStageTask is null)
            return;
        queuedStageTask.expConfig = expConfig;
        SmartGenUtils.AddQueueTask(queuedStageTask);
    }

    public void OnBuyMove() => alreadyBuyMove = true;

    public void OnCreateNewBoosterByPlayer() => isBoosterCreatedByPlayer = true;

    /// <summary>A booster the player's own match did not make ends the streak without boosters.</summary>
    public void OnCreateNewBooster(ISlotContent content)
    {
        if (!isBoosterCreatedByPlayer)
            maxMoveWithoutBooster = realMoveWithoutBoosterCount = 0;
        isBoosterCreatedByPlayer = false;
    }

    public void OnGeneratorTaskDone(SmartGeneratorTask? task, SmartGeneratorTaskResult result) { }

    /// <summary>Boosters on the board, or on offer, mean none is due soon; after a post-explosion push, pause them.</summary>
    public void OnCheckBoardStateDone(
        int discoCount,
        int preDiscoCount,
        int bombCount,
        int preBombCount,
        int boosterCount
    )
    {
        var discos = discoCount + preDiscoCount;
        var bombs = bombCount + preBombCount;
        if (pushingAfterExp && (discos > 0 || bombs > 2 || boosterCount > 3))
        {
            pushDiscoTryCount = 0;
            afterExpBonusCooldown = AfterExplosionPushPause;
        }
        if (discos > 0)
            discoCooldown = 0;
        if (bombs > 0)
            bombCooldown = 0;
        if (boosterCount > 0)
            boosterCooldown = 0;
    }
}
