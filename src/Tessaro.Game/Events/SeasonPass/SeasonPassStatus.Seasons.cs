using System.Text.Json.Serialization;

namespace Tessaro.Events;

public sealed partial class SeasonPassStatus
{
    /// <summary>Keys per coin-bank step, which is also the requirement at the last season.</summary>
    public const int BankStepKeys = 10;

    static int SeasonCount => SeasonPassTable.Rows.Count;

    [JsonIgnore]
    public int EndStage => SeasonCount - 1;

    [JsonIgnore]
    public int NextSeasonNumber => currentSeasonNumber + 1;

    [JsonIgnore]
    public bool ReachEndStage => currentSeasonNumber >= EndStage;

    /// <summary>The keys that leave the current season; the bank step at the last one.</summary>
    [JsonIgnore]
    public int KeyNumRequire
    {
        get
        {
            if (ReachEndStage || currentSeasonNumber >= keyNumSeason.Length)
                return BankStepKeys;
            keyNumRequire = keyNumSeason[currentSeasonNumber];
            return keyNumRequire;
        }
    }

    /// <summary>
    /// Rebuilds requirements and tracks from the table. Saved tracks are resized to the table, keeping their entries,
    /// so a changed table never indexes past them; an empty table gives no seasons.
    /// </summary>
    public void UpdateSeasonData()
    {
        var rows = SeasonPassTable.Rows;
        if (keyNumSeason.Length != rows.Count)
            keyNumSeason = rows.Select(row => row.keyNumRequire).ToArray();
        currentSeasonNumber = rows.Count == 0 ? 0 : Math.Clamp(currentSeasonNumber, 0, rows.Count - 1);
        if (rows.Count > 0)
            keyNumRequire = keyNumSeason[currentSeasonNumber];
        vipStatus = Resized(vipStatus, rows.Count);
        freeStatus = Resized(freeStatus, rows.Count);
        for (var k = 0; k < rows.Count; k++)
        {
            if (vipStatus[k] != PrizeState.Claimed)
                vipStatus[k] = goldenPassActivated && k <= currentSeasonNumber ? PrizeState.Unclaim : PrizeState.Locked;
            if (freeStatus[k] != PrizeState.Claimed)
                freeStatus[k] = k <= currentSeasonNumber ? PrizeState.Unclaim : PrizeState.Locked;
        }
    }

    static PrizeState[] Resized(PrizeState[]? track, int length)
    {
        var resized = new PrizeState[length];
        if (track is not null)
            Array.Copy(track, resized, Math.Min(track.Length, length));
        return resized;
    }

    /// <summary>Prizes waiting over both tracks, and the full coin bank when the golden pass may claim it.</summary>
    [JsonIgnore]
    public int UnclaimedCount
    {
        get
        {
            var waiting =
                vipStatus.Count(s => s == PrizeState.Unclaim) + freeStatus.Count(s => s == PrizeState.Unclaim);
            return FullCoinBank && CoinBankUnlocked && !coinBankClaimed ? waiting + 1 : waiting;
        }
    }

    /// <summary>Grants a waiting track prize once: a locked or claimed entry pays nothing.</summary>
    public bool ClaimTrackPrize(int season, bool golden, string sourceID)
    {
        var track = golden ? vipStatus : freeStatus;
        var rows = SeasonPassTable.Rows;
        if (season < 0 || season >= track.Length || season >= rows.Count || track[season] != PrizeState.Unclaim)
            return false;
        track[season] = PrizeState.Claimed;
        Save();
        foreach (var prize in golden ? rows[season].goldenPrizeData : rows[season].freePrizeData)
            UserAssistant.ClaimPrize(prize, sourceID);
        SafeInvokeUtil.SafeInvoke(OnUnclaimCountChange);
        return true;
    }
}
