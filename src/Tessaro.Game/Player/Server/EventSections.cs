/*
 * Holds the per-event data sections, which all derive from one base carrying four common values.
 * The named properties stand in front of short public fields, so both names reach the same value.
 * Each update method sets a group of fields at once; those of the derived sections leave the
 * common four alone, so a full refresh needs the base UpdateData as well as the section's own
 * method. List properties hand out a list even when their field is null.
 */
namespace Tessaro.Player;

/// <summary>The common head of every event section.</summary>
public class EventServerData
{
    public int fC;
    public int s;
    public int eT;
    public int wCE;

    public int FinishedCount
    {
        get => fC;
        set => fC = value;
    }
    public int State
    {
        get => s;
        set => s = value;
    }
    public int EndTime
    {
        get => eT;
        set => eT = value;
    }
    public int WinCountPerEvent
    {
        get => wCE;
        set => wCE = value;
    }

    /// <summary>
    /// Inherited by each event section, and writes only the common four; a section's own numbers,
    /// strings and lists stay as they were.
    /// </summary>
    public void UpdateData(int finishedCount, int state, int endTime, int winCountPerEvent) =>
        (fC, s, eT, wCE) = (finishedCount, state, endTime, winCountPerEvent);
}

public sealed class PiggyBankServerData : EventServerData
{
    public int cN;

    public int CoinNumber
    {
        get => cN;
        set => cN = value;
    }
}

public sealed class SeasonPassServerData : EventServerData
{
    public int kN;
    public int st;
    public string cS = "";
    public bool vA;

    public int KeyNumber
    {
        get => kN;
        set => kN = value;
    }
    public int Stage
    {
        get => st;
        set => st = value;
    }
    public string ClaimedSequence
    {
        get => cS;
        // Null becomes an empty string here; a direct write to cS skips this step.
        set => cS = value ?? "";
    }
    public bool VipActivated
    {
        get => vA;
        set => vA = value;
    }

    /// <summary>
    /// The tuple writes cS itself and not ClaimedSequence, so the null replacement has to be
    /// repeated here.
    /// </summary>
    public void UpdateSeasonPassData(int keyNumber, int stage, string claimSequence, bool vipActivated) =>
        (kN, st, cS, vA) = (keyNumber, stage, claimSequence ?? "", vipActivated);
}

public sealed class BatteryHunterServerData : EventServerData
{
    public int bN;
    public int st;

    public int BookNumber
    {
        get => bN;
        set => bN = value;
    }
    public int Stage
    {
        get => st;
        set => st = value;
    }

    public void UpdateBatteryHunterData(int bookNumber, int stage) => (bN, st) = (bookNumber, stage);
}

public sealed class MechanicCupServerData : EventServerData
{
    public int cN;
    public int id;

    public int CupNum
    {
        get => cN;
        set => cN = value;
    }
    public int ServerId
    {
        get => id;
        set => id = value;
    }

    public void UpdateMechanicCupData(int cupNum, int serverId) => (cN, id) = (cupNum, serverId);
}

public sealed class CarRaceServerData : EventServerData
{
    public int sT;
    public int nT;
    public int sL;
    public int eL;
    /// <summary>
    /// Starts at -1 and not at the int default, so a fresh section differs from one whose win type
    /// was stored as 0.
    /// </summary>
    public int wT = -1;
    public List<int>? bS = [];

    public int StartTime
    {
        get => sT;
        set => sT = value;
    }
    public int StartLevel
    {
        get => sL;
        set => sL = value;
    }
    public int EndLevel
    {
        get => eL;
        set => eL = value;
    }
    public int WinType
    {
        get => wT;
        set => wT = value;
    }

    public List<int> BotScores
    {
        // A null field is replaced by a new list that is also stored, so items added to the
        // returned list stay in the section.
        get => bS ??= [];
        set => bS = StoredList.KeepUnlessEmpty(bS, value);
    }

    /// <summary>An empty score list keeps the stored one.</summary>
    public void UpdateCarRaceData(int startTime, int winType, int startLevel, int endLevel, List<int>? botScores)
    {
        (sT, wT, sL, eL) = (startTime, winType, startLevel, endLevel);
        // Goes through the property so that the keep-when-empty rule applies. The exclamation mark
        // only quiets the compiler: a null argument still reaches the setter.
        BotScores = botScores!;
    }
}

public sealed class LuckySpinServerData : EventServerData
{
    public int sl;
    public int wc;
    public int si;
    public int r;

    public int startLevel
    {
        get => sl;
        set => sl = value;
    }
    public int winCount
    {
        get => wc;
        set => wc = value;
    }
    public int spinnedIndex
    {
        get => si;
        set => si = value;
    }
    public int reward
    {
        get => r;
        set => r = value;
    }

    /// <summary>
    /// The parameters hide the properties of the same names in here, so the assignment targets the
    /// short fields.
    /// </summary>
    public void LuckySpinUpdateData(int startLevel, int winCount, int spinnedIndex, int reward) =>
        (sl, wc, si, r) = (startLevel, winCount, spinnedIndex, reward);
}

public sealed class DroneRiseServerData : EventServerData
{
    public int dN;
    public int pN;
    public List<int>? cL = [];

    public int DroneNum
    {
        get => dN;
        set => dN = value;
    }
    public int PropellerNum
    {
        get => pN;
        set => pN = value;
    }

    public List<int> ClaimedList
    {
        get => cL ??= [];
        set => cL = StoredList.KeepUnlessEmpty(cL, value);
    }

    public void UpdateDroneRiseData(int droneNum, int propellerNum, List<int>? claimedList)
    {
        (dN, pN) = (droneNum, propellerNum);
        // The two numbers are replaced in any case; the list goes through the setter, which
        // decides whether the stored one stays.
        ClaimedList = claimedList!;
    }
}

public sealed class EndlessTreasureServerData : EventServerData
{
    public int l;
    public int i;
    public int c;
}
