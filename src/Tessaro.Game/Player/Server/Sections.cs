/*
 * Holds the player's data in sections: boosters, lives, car restoration, live events, daily login,
 * a few counters and the skill level. Each section keeps its values in short public fields, with
 * longer-named properties in front of most of them, so a write through one name is seen through
 * the other. Bulk update methods set a group of fields in one call. Strings set through properties
 * turn null into empty text, and list properties ignore null or empty lists on write and create a
 * missing list on read. Code that writes the fields directly bypasses these rules.
 */
namespace Tessaro.Player;

/// <summary>Start boosters, coin double, in-level power-ups and the power-up box.</summary>
public sealed class BoosterServerData
{
    public int ha;
    public int h;
    public int d;
    public int b;
    public int p;
    public int rN;
    public int bN;
    public int dN;
    public int rT;
    public int bT;
    public int dT;
    public int gT;

    public int HammerNumber
    {
        get => ha;
        set => ha = value;
    }
    public int HandNumber
    {
        get => h;
        set => h = value;
    }
    public int DrillNumber
    {
        get => d;
        set => d = value;
    }
    public int BoxingNumber
    {
        get => b;
        set => b = value;
    }
    public int PowerUpProgress
    {
        get => p;
        set => p = value;
    }
    public int RocketNumber
    {
        get => rN;
        set => rN = value;
    }
    public int BombNumber
    {
        get => bN;
        set => bN = value;
    }
    public int DiscoNumber
    {
        get => dN;
        set => dN = value;
    }
    public int RocketInfinityTime
    {
        get => rT;
        set => rT = value;
    }
    public int BombInfinityTime
    {
        get => bT;
        set => bT = value;
    }
    public int DiscoInfinityTime
    {
        get => dT;
        set => dT = value;
    }
    public int X2GoldInfinityTime
    {
        get => gT;
        set => gT = value;
    }

    /// <summary>
    /// Covers the in-level power-ups and the box progress only; the counts and times of the start
    /// boosters keep their values.
    /// </summary>
    public void UpdatePowerUpData(int hammer, int hand, int drill, int boxing, int powerup) =>
        (ha, h, d, b, p) = (hammer, hand, drill, boxing, powerup);

    /// <summary>
    /// All seven parameters are ints, so the compiler won't notice a swapped pair. Counts come
    /// first as rocket, bomb, disco, then the times in the same order, and the gold time, which has
    /// no count, is last.
    /// </summary>
    public void UpdateBoosterData(
        int rocketNum,
        int bombNum,
        int discoNum,
        int rocketTime,
        int bombTime,
        int discoTime,
        int goldTime
    ) => (rN, bN, dN, rT, bT, dT, gT) = (rocketNum, bombNum, discoNum, rocketTime, bombTime, discoTime, goldTime);
}

/// <summary>Lives and the lives received from teammates.</summary>
public sealed class LifeServerData
{
    public int n;
    public int rT;
    public int iT;
    /// <summary>
    /// Nullable because outside code can set the public field to null; LiveList covers that case on
    /// read.
    /// </summary>
    public List<LifePlayer>? lL = [];

    public int Number
    {
        get => n;
        set => n = value;
    }
    public int RestoreEndTime
    {
        get => rT;
        set => rT = value;
    }
    public int InfinityEndTime
    {
        get => iT;
        set => iT = value;
    }

    public List<LifePlayer> LiveList
    {
        // A null field gets a new list that is stored before it is returned. Two reads in a row
        // therefore give the same list, and lives added to it stay in the section.
        get => lL ??= [];
        set
        {
            // The pattern fails for null as well as for an empty list, so assigning either changes
            // nothing. To empty the list, clear the one the getter returns or use UpdateData. An
            // accepted list is stored by reference, so the caller and this section then share it.
            if (value is { Count: > 0 })
                lL = value;
        }
    }

    /// <summary>
    /// lifeList must not be null: Select would throw, and by then the three numbers would already
    /// be replaced.
    /// </summary>
    public void UpdateData(int number, int restoreEndTime, int infinityEndTime, IEnumerable<LifePlayer> lifeList)
    {
        (n, rT, iT) = (number, restoreEndTime, infinityEndTime);
        // Writes the field and so skips the setter's rule: with three stored lives and an empty
        // lifeList, the result is no lives, where LiveList would have kept the three. Entries are
        // copied into new objects, so the caller's own can change later without effect here.
        lL = [.. lifeList.Select(p => new LifePlayer { a = p.a, n = p.n })];
    }

    /// <summary>A teammate who sent a life.</summary>
    public sealed class LifePlayer
    {
        public int a;
        public string n = "";

        public int AvatarId
        {
            get => a;
            set => a = value;
        }
        public string Name
        {
            get => n;
            // Keeps null out of the name when it is set through the property.
            set => n = value ?? "";
        }
    }
}

/// <summary>One unlocked car's restoration progress.</summary>
public sealed class DecorServerData
{
    public int cId;
    public bool fi;
    public List<CarActionServerData>? aD = [];

    public int CarId
    {
        get => cId;
        set => cId = value;
    }
    public bool Finished
    {
        get => fi;
        set => fi = value;
    }

    public List<CarActionServerData> ActionData
    {
        // Creates and stores a list when the field is null, so a caller can add finished steps
        // straight to the result.
        get => aD ??= [];
        set
        {
            // Null and empty lists are ignored, so recorded steps can't be wiped by assigning an
            // empty list; a filled list replaces the old one whole and is not merged with it.
            if (value is { Count: > 0 })
                aD = value;
        }
    }
}

/// <summary>A finished restoration step.</summary>
public sealed class CarActionServerData
{
    public int id;
    public string cD = "";

    public int Id
    {
        get => id;
        set => id = value;
    }
    public string CustomData
    {
        get => cD;
        set => cD = value ?? "";
    }
}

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
    /// Event sections inherit this method, and it touches only the common four values. A section
    /// with an update method of its own needs both calls for a full refresh.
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
        // Null is stored as an empty string, the same value a new section starts with.
        set => cS = value ?? "";
    }
    public bool VipActivated
    {
        get => vA;
        set => vA = value;
    }

    /// <summary>
    /// Writes cS directly, past the ClaimedSequence setter, so null has to be replaced here too.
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

    /// <summary>
    /// Sets the cup count and server id together; the finish count, state and end time of the base
    /// are left for UpdateData.
    /// </summary>
    public void UpdateMechanicCupData(int cupNum, int serverId) => (cN, id) = (cupNum, serverId);
}

public sealed class CarRaceServerData : EventServerData
{
    public int sT;
    public int nT;
    public int sL;
    public int eL;
    /// <summary>
    /// A new section holds -1, so it can be told apart from one where a win type of 0 was stored.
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
        get => bS ??= [];
        set
        {
            // Only a list with at least one score replaces the stored one. With scores 3, 5
            // stored, assigning an empty list leaves 3, 5, while assigning a list with just 7
            // leaves only 7.
            if (value is { Count: > 0 })
                bS = value;
        }
    }

    /// <summary>An empty score list keeps the stored one.</summary>
    public void UpdateCarRaceData(int startTime, int winType, int startLevel, int endLevel, List<int>? botScores)
    {
        (sT, wT, sL, eL) = (startTime, winType, startLevel, endLevel);
        // Using the property applies its rule, so a null or empty argument keeps the old scores
        // although the four numbers above have already changed. The exclamation mark only quiets
        // the nullable warning, as the setter handles null.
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
    /// Inside this method the parameters hide the properties of the same names, so the values are
    /// assigned to the short fields. All four are ints, and their order matters.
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
        set
        {
            // Claims survive a null or empty assignment, and a filled list replaces them whole, so
            // a caller adding one claim must pass the earlier ones too or add to the list the
            // getter returns.
            if (value is { Count: > 0 })
                cL = value;
        }
    }

    public void UpdateDroneRiseData(int droneNum, int propellerNum, List<int>? claimedList)
    {
        (dN, pN) = (droneNum, propellerNum);
        // Null is allowed here: the setter ignores it and the stored claims stay, while both
        // numbers are overwritten.
        ClaimedList = claimedList!;
    }
}

/// <summary>
/// Adds three numbers that are read and written as plain fields; the inherited UpdateData doesn't
/// touch them.
/// </summary>
public sealed class EndlessTreasureServerData : EventServerData
{
    public int l;
    public int i;
    public int c;
}

/// <summary>Daily login: streak, claims and the last streak day (in days since 2023-01-01 UTC).</summary>
public sealed class DailyServerData
{
    public int sN;
    public int sC;
    public int sP;
    public int sD;

    public int StreakDayNum
    {
        get => sN;
        set => sN = value;
    }
    public int StreakDayClaim
    {
        get => sC;
        set => sC = value;
    }
    public int SpecialPrizeClaim
    {
        get => sP;
        set => sP = value;
    }
    public int LastStreakDay
    {
        get => sD;
        set => sD = value;
    }

    /// <summary>
    /// The date is stored as a whole number of days, so its time of day can't be read back. The
    /// conversion runs before the first field is assigned, so an exception there leaves the section
    /// unchanged.
    /// </summary>
    public void UpdateData(int streakDayNum, int streakDayClaim, int specialPrizeClaim, DateTime lastStreakDay) =>
        (sN, sC, sP, sD) = (
            streakDayNum,
            streakDayClaim,
            specialPrizeClaim,
            DateTimeUtils.GetElapsedTime(TimeType.Day, lastStreakDay)
        );
}

/// <summary>Vozuvi Red and Survival Battle counters.</summary>
public sealed class OtherEventServerData
{
    /// <summary>
    /// This section does not derive from EventServerData, so its finish counts and state are fields
    /// of its own, and the base UpdateData does not exist here.
    /// </summary>
    public int eC;
    public int eS;
    public int sC;

    public int EnergyWarFinishCount
    {
        get => eC;
        set => eC = value;
    }
    public int EnergyWarState
    {
        get => eS;
        set => eS = value;
    }
    public int SurvivalBattleFinishCount
    {
        get => sC;
        set => sC = value;
    }
}

/// <summary>The player's skill level.</summary>
public sealed class PipelineServerData
{
    public Tessaro.Difficulty.UserSkillLevel s;

    public Tessaro.Difficulty.UserSkillLevel skill
    {
        get => s;
        set => s = value;
    }
}
