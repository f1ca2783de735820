using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Difficulty;

/// <summary>
/// One booster of a wished pair: how often it may still be planted as a pre-booster or placed directly, and where it
/// and its pre-boosters stand on the board now.
/// </summary>
public sealed class SimBoosterState(BoosterKind type)
{
    public BoosterKind type = type;
    public int preSuccessCount;
    public int preSuccessMax = 1;
    public int norSuccessCount;
    public int norSuccessMax = 1;
    public int preFailedCount;
    public int preFailedMax = 3;
    public int norFailedCount;
    public int norFailedMax = 3;
    public bool isBigBooster;

    /// <summary>Current moves whose match would create this booster.</summary>
    public List<MatchThreeSwapRule.Move> preList = [];

    /// <summary>Cells where this booster stands on the board now.</summary>
    public List<int2> bPos = [];

    /// <summary>The future booster cells of <see cref="preList"/>.</summary>
    public List<int2> preBPos = [];

    /// <summary>The board's boosters that count as this one, by their exact kind.</summary>
    public Dictionary<BoosterKind, List<int2>> bDict = [];

    /// <summary>Moves left when a pre-booster of this booster was last seen.</summary>
    public int preSuccessAtMove;

    public bool IsBomb => CPManager.IsBomb(type);
    public bool IsDisco => CPManager.IsDisco(type);
    public bool IsExistOnBoard => bPos.Count > 0;
    public bool IsSoManyOnBoard => bPos.Count > 1;
    public bool IsPreExistOnBoard => preBPos.Count > 0;
    public bool IsPreboosterTryAvailable => preSuccessCount < preSuccessMax && preFailedCount < preFailedMax;
    public bool IsBoosterTryAvailable => norFailedCount < norFailedMax && norSuccessCount < norSuccessMax;
    public bool IsTryAvailable => IsPreboosterTryAvailable || IsBoosterTryAvailable;

    public void ResetCurrentBoosterList()
    {
        preList.Clear();
        bPos.Clear();
        bDict.Clear();
        preBPos.Clear();
    }
}
