namespace Tessaro.Difficulty;

// Which booster of the pair the generator is asked for after a move, from the try counters of the combo.
public sealed partial class CPManager
{
    /// <summary>A pre-booster found more than this many moves ago no longer holds back the big booster itself.</summary>
    public const int StalePreboosterMoves = 1;

    /// <summary>The usual planting after a move; true when a request was made.</summary>
    public bool CheckCreatePreOrBoosterAfterExplosion(bool createBoosterFirst = false)
    {
        var (big, small, second) = (
            comboState.GetBigBooster,
            comboState.GetSmallBooster,
            comboState.GetSecondBigBooster
        );
        var bothBig = comboState.IsSameBigBooster;
        if (big.IsPreboosterTryAvailable && !createBoosterFirst)
            return PlantPre(big);
        if (bothBig && second.IsPreboosterTryAvailable)
            return PlantPre(second);
        if (big.IsBoosterTryAvailable && big.preFailedCount == big.preFailedMax && PreboosterGone(big))
            return PlantBooster(big);
        if (bothBig && second.IsBoosterTryAvailable)
            return PlantBooster(second);
        if (comboState.IsFinalTry)
            return CheckCreateFinalTryBooster();
        if (small.IsPreboosterTryAvailable)
            return PlantPre(small);
        return small.IsBoosterTryAvailable && PlantBooster(small);
    }

    private bool PreboosterGone(SimBoosterState booster) =>
        booster.preSuccessCount == 0 || booster.preSuccessAtMove - remainMove > StalePreboosterMoves;

    /// <summary>
    /// The planting at the combo's last try: both boosters when neither is big, else a big booster that is not a
    /// disco, else the small one. A disco is never placed directly here.
    /// </summary>
    public bool CheckCreateFinalTryBooster()
    {
        var (big, small, second) = (
            comboState.GetBigBooster,
            comboState.GetSmallBooster,
            comboState.GetSecondBigBooster
        );
        if (!comboState.IsContainBigBooster)
        {
            AddBothAtOnce();
            return true;
        }
        if (comboState.IsSameBigBooster && MayPlaceDirectly(second))
            return PlantBoosterOrPre(second);
        if (MayPlaceDirectly(big))
            return PlantBoosterOrPre(big);
        return MayPlaceDirectly(small) && PlantBooster(small);
    }

    private static bool MayPlaceDirectly(SimBoosterState booster) =>
        booster.norSuccessCount < booster.norSuccessMax && !booster.IsDisco;

    /// <summary>The booster itself while it has been found fewer than twice, its pre-booster after that.</summary>
    private bool PlantBoosterOrPre(SimBoosterState booster) =>
        booster.norSuccessCount + booster.preSuccessCount < 2 ? PlantBooster(booster) : PlantPre(booster);

    /// <summary>Further planting: pre-boosters of the big boosters, then the big boosters, then the small one.</summary>
    public bool CheckCreateRandomPosPreOrBooster()
    {
        var (big, small, second) = (
            comboState.GetBigBooster,
            comboState.GetSmallBooster,
            comboState.GetSecondBigBooster
        );
        var bothBig = comboState.IsSameBigBooster;
        if (big.IsPreboosterTryAvailable)
            return PlantPre(big);
        if (bothBig && second.IsPreboosterTryAvailable)
            return PlantPre(second);
        if (big.IsBoosterTryAvailable)
            return PlantBooster(big);
        if (bothBig && second.IsBoosterTryAvailable)
            return PlantBooster(second);
        if (comboState.IsAlmostOutOfTry)
            return false;
        if (small.IsPreboosterTryAvailable)
            return PlantPre(small);
        return small.IsBoosterTryAvailable && PlantBooster(small);
    }

    /// <summary>A big booster straight away, or both boosters at the final try.</summary>
    public bool CheckAddBoosterImmediately()
    {
        var (big, second) = (comboState.GetBigBooster, comboState.GetSecondBigBooster);
        if (big.IsBoosterTryAvailable)
            return PlantBooster(big);
        if (comboState.IsSameBigBooster && second.IsBoosterTryAvailable)
            return PlantBooster(second);
        if (!comboState.IsFinalTry)
            return false;
        AddBothAtOnce();
        return true;
    }

    private bool PlantPre(SimBoosterState booster)
    {
        CreatePreBoosterAtRandomPos(booster.type);
        return true;
    }

    private bool PlantBooster(SimBoosterState booster)
    {
        CreateBoosterAtRandomPos(booster.type);
        return true;
    }
}
