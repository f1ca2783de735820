namespace Tessaro.Difficulty;

// The fast path, taken only when a faster process was asked for: the missing booster goes straight next to the one
// that stands, in the column of the player's last swap.
public sealed partial class CPManager
{
    /// <summary>Columns either side of a big booster that its partner may land in.</summary>
    public const int BigBoosterReach = 2;

    /// <summary>True when it acted; a request for both boosters at once lets the decision go on.</summary>
    public bool CheckCreateTryBoosterFaster()
    {
        var (big, second) = (comboState.GetBigBooster, comboState.GetSecondBigBooster);
        var bothBig = comboState.IsSameBigBooster;
        if (!comboState.IsContainBigBooster)
        {
            AddBothAtOnce();
            return true;
        }
        if (IsFoundDisco(big) || (bothBig && IsFoundDisco(second)))
            return false;
        if (big.IsExistOnBoard || (bothBig && second.IsExistOnBoard))
            return false;
        if (big.preList.Count > 0 && CheckCreateBoosterAtPos(false))
            return true;
        if (bothBig && second.preList.Count > 0 && CheckCreateSecondBoosterAtPos(false))
            return true;
        AddBothAtOnce();
        return false;
    }

    private static bool IsFoundDisco(SimBoosterState booster) =>
        booster.IsDisco && (booster.norSuccessCount > 0 || booster.preSuccessCount > 0);

    /// <summary>The small booster next to the big one on the board, or the big one next to the small one.</summary>
    public bool CheckCreateBoosterAtPos(bool onlySmall = false)
    {
        var (big, small, second) = (
            comboState.GetBigBooster,
            comboState.GetSmallBooster,
            comboState.GetSecondBigBooster
        );
        if (PlaceSmallBeside(big, big, small))
            return true;
        if (onlySmall || (!big.IsTryAvailable && !second.IsTryAvailable))
            return false;
        return PlaceNextToSmall(big, small);
    }

    /// <summary>The same for the second big booster of the pair.</summary>
    public bool CheckCreateSecondBoosterAtPos(bool onlySmall = false)
    {
        var (big, small, second) = (
            comboState.GetBigBooster,
            comboState.GetSmallBooster,
            comboState.GetSecondBigBooster
        );
        if (PlaceSmallBeside(second, big, small))
            return true;
        if (onlySmall || !second.IsTryAvailable)
            return false;
        return PlaceNextToSmall(second, small);
    }

    // The small booster planted beside one of the big boosters on the board, as the pair's small half.
    private bool PlaceSmallBeside(SimBoosterState beside, SimBoosterState big, SimBoosterState small)
    {
        if (!beside.IsExistOnBoard || swapSlot1 is null)
            return false;
        var position = FindBestNearPos(swapSlot1.position, beside.bPos, BigBoosterReach);
        if (position == int2.Zero)
            return false;
        CreateBoosterAtPos(small.type, big.type, position);
        return true;
    }

    private bool PlaceNextToSmall(SimBoosterState booster, SimBoosterState small)
    {
        if (!small.IsExistOnBoard || swapSlot1 is null)
            return false;
        var position = FindBestNearPos(swapSlot1.position, small.bPos, 1);
        if (position == int2.Zero)
            return false;
        CreateBoosterAtPos(booster.type, small.type, position);
        return true;
    }

    /// <summary>
    /// A cell of the list to plant beside: within one column, the first in the target's own column, else the first
    /// a column away; at a wider reach, any cell at random. No cell gives (0, 0).
    /// </summary>
    public static int2 FindBestNearPos(int2 targetPos, List<int2>? listPos, int nearRange)
    {
        if (listPos is not { Count: > 0 })
            return int2.Zero;
        if (nearRange != 1)
            return listPos[EngineRandom.Range(0, listPos.Count)];
        return listPos.FirstOrDefault(p => p.x == targetPos.x)
            ?? listPos.FirstOrDefault(p => Math.Abs(p.x - targetPos.x) <= 1)
            ?? int2.Zero;
    }
}
