/*
 * Holds three independent data sections in which each short public field has one longer-named
 * property that reads and writes it directly, so a change through either name is seen through
 * both. Nothing is checked or clamped on the way in. The daily section also has a bulk update that
 * turns a date into a day number; the other two are filled one member at a time.
 */
namespace Tessaro.Player;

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
    /// The whole right side is evaluated before the first field is written, so if the day
    /// conversion throws, the section keeps its old values.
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
