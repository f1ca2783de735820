namespace Tessaro.Difficulty;

/// <summary>A temporary easing of the next levels: extra moves, forced rank steps and emergency help.</summary>
/// <remarks>Kept as JSON under its field names, in this order, the reason code as its number.</remarks>
public sealed partial class BonusExp
{
    /// <summary>How many easier levels the bonus lasts; 0 is no bonus.</summary>
    public int nextEasyLevelMax;

    /// <summary>Moves added to (negative: taken from) each of those levels.</summary>
    public int additionMoves;

    /// <summary>Moves of the replaced bonus that still apply while this one waits for the current level.</summary>
    public int tempAdditionMoves;
    public int downRankMax;
    public int upRankMax;
    public string reason = "";

    /// <summary>Easier levels already won.</summary>
    public int nextEasyLevelCount;
    public float freeStylePercentage;

    /// <summary>The bonus starts only once the current level is won.</summary>
    public bool egnoreCurrentLevel;

    /// <summary>Levels of emergency help left.</summary>
    public int emergencyCount;
    public ReasonID reasonID;

    public BonusExp() { }

    public BonusExp(
        int totalNextEasyLevel,
        int additionMoves,
        int downRankMax,
        int upRankMax,
        string reason,
        ReasonID reasonID,
        bool egnoreCurrentLevel,
        float freeStylePercentage,
        bool emergencySave
    )
    {
        nextEasyLevelMax = totalNextEasyLevel;
        this.additionMoves = additionMoves;
        this.downRankMax = downRankMax;
        this.upRankMax = upRankMax;
        this.reason = reason;
        this.reasonID = reasonID;
        this.egnoreCurrentLevel = egnoreCurrentLevel;
        this.freeStylePercentage = freeStylePercentage;
        emergencyCount = emergencySave ? totalNextEasyLevel : 0;
    }

    public bool Running => nextEasyLevelMax >= 1 && nextEasyLevelCount < nextEasyLevelMax;

    public bool EmergencySaving => nextEasyLevelMax > 0 && nextEasyLevelCount < nextEasyLevelMax && emergencyCount > 0;

    public bool EaserPlay => nextEasyLevelMax > 0 && nextEasyLevelCount < nextEasyLevelMax && freeStylePercentage != 0f;

    /// <summary>The weight by which a candidate bonus beats another.</summary>
    public int Prioty =>
        emergencyCount * 100 + downRankMax * 50 + additionMoves * 10 + upRankMax + nextEasyLevelMax * 15;

    public void EmergencySuccess() => emergencyCount--;
}
