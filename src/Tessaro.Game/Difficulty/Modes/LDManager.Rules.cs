using Tessaro.Services.Remote;

namespace Tessaro.Difficulty;

/// <summary>The two rule sets that choose an attempt's play mode; in each the first rule that answers decides.</summary>
public sealed partial class LDManager
{
    const int BadStartWinChancePerRetry = 10;
    const int BadStartAlmostWinChance = 60;

    static bool EasierPlay => UserExpManager.GetRunningExp().EaserPlay;

    static int PowerBoxProgress => PowerUpStatus.Instance.powerBox.progress;

    static void Redraw() => RandomAlmostWinRange(3, 5);

    /// <summary>Whether this retry falls on the win period: every 2 or 3 attempts under easier play, else 3 or 4.</summary>
    static bool WinPeriodDue(int retryCount) => retryCount % (EasierPlay ? Draw(2, 4) : Draw(3, 5)) == 0;

    /// <summary>AlmostWin (with a redraw) once enough retries passed since the last near miss; otherwise Hard.</summary>
    static PlayMode AlmostWinChooser(int retryCount)
    {
        var gap = EasierPlay ? 3 : 4;
        if (retryCount - lastRetryCountWithAlmostWinSuccess >= gap && continueRetryAlmostWinFailCount is 0 or 1)
        {
            Redraw();
            return PlayMode.AlmostWin;
        }
        return PlayMode.Hard;
    }

    static PlayMode AlmostWinRedrawn()
    {
        Redraw();
        return PlayMode.AlmostWin;
    }

    public static PlayMode GetNextPlayModeOld(
        int level,
        int retryCount,
        int targetDiff,
        int continueWinCount,
        PlayMode lastPlayMode
    )
    {
        if (IsManualSelectStrongStartBooster() && StrongStartMode(level, retryCount) is { } strong)
            return strong;
        if (retryCount == 0)
        {
            lastRetryCountWithAlmostWinSuccess = 0;
            Redraw();
            if (PowerBoxProgress >= 2)
                return continueWinCount >= 10 && continueWinCount % 3 == 0 && level >= 49
                    ? PlayMode.Interrupt
                    : PlayMode.AlmostWin;
        }
        if (lastPlayMode == PlayMode.Interrupt)
            return PlayMode.Hard;
        if (level < FirebaseRemote.EarlyLevelMilstone())
            return EarlyLevelMode(level, retryCount);
        if (retryCount < targetDiff)
        {
            if (retryCount % almostWinRange == 0)
                return AlmostWinRedrawn();
            return lastRetryCountWithAlmostWinSuccess != 0 || continueRetryAlmostWinFailCount >= 2
                ? AlmostWinChooser(retryCount)
                : AlmostWinRedrawn();
        }
        return WinPeriodDue(retryCount) ? PlayMode.Win : AlmostWinChooser(retryCount);
    }

    /// <summary>Both strong start boosters chosen by hand: counted, and after a bad level the attempt leans to a win.</summary>
    static PlayMode? StrongStartMode(int level, int retryCount)
    {
        usingStartBoosterCount++;
        var user = User.Instance;
        if (!user.LastLevelBadExperience() && !user.LastLevelExtremeBadExperience())
            return null;
        if (
            retryCount >= HardThresholdConfig.GetHardThreshold(level, LevelHard.SuperHard)
            || Draw(0, 100) < retryCount * BadStartWinChancePerRetry
        )
            return PlayMode.Win;
        if (usingStartBoosterCount == 1)
            return PlayMode.AlmostWin;
        return Draw(0, 100) < BadStartAlmostWinChance ? PlayMode.AlmostWin : PlayMode.Hard;
    }

    /// <summary>Early levels: AlmostWin between the periods, Win on them, with a period that shortens for new players.</summary>
    static PlayMode EarlyLevelMode(int level, int retryCount)
    {
        if (retryCount % almostWinRange != 0)
            return PlayMode.AlmostWin;
        almostWinRange =
            level < 20 || EasierPlay ? 2
            : level <= 49 ? 3
            : Draw(3, 5);
        return PlayMode.Win;
    }

    public static PlayMode GetNextPlayModeFullAutoBalance(
        int level,
        int remainRefilledLife,
        int retryCount,
        int targetDiff,
        int continueWinCount,
        PlayMode lastPlayMode,
        bool buyRefillLive
    )
    {
        if (IsFixedWinLevel(level))
            return PlayMode.Win;
        if (
            level <= 38
            && level
                >= FirebaseRemote.GetIntValue(
                    FirebaseRemote.KeyRemote.PowupBoxUnlockLevel,
                    FirebaseRemote.ValueRemote.PowupBoxUnlockLevel
                )
        )
            return PlayMode.Win;
        if (level is >= 39 and <= 69 && targetDiff == 1 && PowerBoxProgress >= 3)
            return PlayMode.Win;
        if (IsStreakInterrupt(level, continueWinCount))
            return PlayMode.Interrupt;
        if (retryCount == 0)
            return FirstAttemptMode(level, targetDiff, continueWinCount);
        if (lastPlayMode == PlayMode.Interrupt)
            return PlayMode.Hard;
        if (PlayModeContext.firstPlayMode == PlayMode.Hard && FirstHardRelief(retryCount, targetDiff))
            return PlayMode.AlmostWin;
        if (retryCount >= targetDiff && WinPeriodDue(retryCount))
            return PlayMode.Win;
        if (retryCount % almostWinRange == 0)
            return AlmostWinRedrawn();
        if (continueRetryAlmostWinFailCount == -1 || continueRetryAlmostWinFailCount >= 2)
            return PlayMode.Hard;
        return AlmostWinRedrawn();
    }

    static bool IsFixedWinLevel(int level) =>
        level is (>= 31 and <= 38) or (>= 40 and <= 42) or (>= 50 and <= 52) or (>= 70 and <= 72) or (>= 80 and <= 82);

    static bool IsStreakInterrupt(int level, int continueWinCount) =>
        (level is 25 or 29 or 45 or 49 or 59 or 63 or 65 or 69 && continueWinCount >= 2)
        || (level is 79 or 89 or 99 && continueWinCount >= 4);

    static PlayMode FirstAttemptMode(int level, int targetDiff, int continueWinCount)
    {
        lastRetryCountWithAlmostWinSuccess = 0;
        Redraw();
        if (level < 45)
            return PlayMode.AlmostWin;
        if (PowerBoxProgress >= 3)
            return targetDiff > 3 || continueWinCount > 9 ? PlayMode.Interrupt : PlayMode.AlmostWin;
        return targetDiff <= 3 ? PlayMode.AlmostWin : PlayMode.Hard;
    }

    /// <summary>After a Hard first attempt: the third attempt eases after a second Hard one, any retry on an easy level.</summary>
    static bool FirstHardRelief(int retryCount, int targetDiff) =>
        retryCount == 2 ? PlayModeContext.secondPlayMode == PlayMode.Hard || targetDiff == 1 : targetDiff == 1;

    /// <summary>The level-start popup's bomb and disco slots are both taken, neither under an unlimited timer.</summary>
    public static bool IsManualSelectStrongStartBooster()
    {
        if (StartLevelPopup.levelData is not { } data)
            return false;
        var slots = data.boosterData.slotStates;
        var boosters = BoosterStatus.Instance;
        return Taken(slots[1]) && Taken(slots[2]) && !boosters.Bomb.isInfinite && !boosters.Disco.isInfinite;
    }

    static bool Taken(SlotState state) => state is SlotState.SELECTED or SlotState.SELECTED_COUNTDOWN;

    /// <summary>The bomb and disco slots are both SELECTED, timers aside.</summary>
    public static bool IsStrongStartBooster() =>
        StartLevelPopup.levelData is { } data
        && data.boosterData.slotStates[1] == SlotState.SELECTED
        && data.boosterData.slotStates[2] == SlotState.SELECTED;

    /// <summary>Whether the almost-win chooser would pick AlmostWin now; the bonus is the running one passed in.</summary>
    public static bool IsAlmostWinFaild(int retryCount, BonusExp running)
    {
        var gap = running.EaserPlay ? 3 : 4;
        return retryCount - lastRetryCountWithAlmostWinSuccess >= gap && continueRetryAlmostWinFailCount is 0 or 1;
    }
}
