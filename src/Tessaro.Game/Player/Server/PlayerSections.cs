/*
 * Holds the data sections for boosters, lives and car restoration. Named properties read and write
 * short public fields, so both names give the same value. Boosters are refreshed by two update
 * methods that cover separate groups of fields, while lives are refreshed by one. List properties
 * create a missing list on first read, and their setters leave the choice between old and new list
 * to StoredList.KeepUnlessEmpty.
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
    /// Sets five of the twelve fields; the start boosters and their times change only through
    /// UpdateBoosterData or their own members.
    /// </summary>
    public void UpdatePowerUpData(int hammer, int hand, int drill, int boxing, int powerup) =>
        (ha, h, d, b, p) = (hammer, hand, drill, boxing, powerup);

    /// <summary>
    /// All seven arguments are ints, so a swapped pair still compiles. The order is rocket, bomb,
    /// disco for the counts, then the same for the times, with the gold time last.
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
        get => lL ??= [];
        set => lL = StoredList.KeepUnlessEmpty(lL, value);
    }

    public void UpdateData(int number, int restoreEndTime, int infinityEndTime, IEnumerable<LifePlayer> lifeList)
    {
        (n, rT, iT) = (number, restoreEndTime, infinityEndTime);
        // Assigns the field and not LiveList, so an empty incoming list does clear the stored one.
        // Each entry is copied into a new LifePlayer, so later changes to the caller's entries
        // don't reach this section.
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
        // Stores the list it creates for a null field, so steps added to the result are kept.
        get => aD ??= [];
        set => aD = StoredList.KeepUnlessEmpty(aD, value);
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
        // Null is turned into an empty string, matching the field's starting value.
        set => cD = value ?? "";
    }
}
