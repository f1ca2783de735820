/*
 * Turns the end of a level into changes of the counters in memory. Nothing here saves, so the new
 * values reach the stored copies with a later SaveArrayByte. A win lengthens the running streak,
 * which replaces the best one once it is longer; a loss empties it.
 */
namespace Tessaro.Player;

public sealed partial class PRManager
{
    private const int MaxBoxProgress = 3;
    private const int MaxCountedLosses = 5;

    /// <summary>Books a won level: outcome, box progress, first-try win and the win streaks.</summary>
    public void OnGameWin(int totalLose)
    {
        PRModifyAdd(UnlimitedLives() ? PRItemId.TotalPlayWinUL : PRItemId.TotalPlayWinNM, 1);
        var progress = PowerUpStatus.Instance.PowerBoxProgress;
        // The ids run downward from WinStreakPow1: progress 3 lands on WinStreakPow1 - 2. Progress
        // 0 has no counter here.
        if (progress is >= 1 and <= MaxBoxProgress)
            PRModifyAdd(PRItemId.WinStreakPow1 - (progress - 1), 1);
        if (progress is >= 0 and <= MaxBoxProgress && totalLose == 0)
            PRModifyAdd(PRItemId.TotalFirstWinPow0 - progress, 1);
        PRModifyAdd(PRItemId.WinStreakNewRange, 1);
        // A tie keeps the earlier record, since only a strictly longer streak goes on to overwrite
        // its start and length.
        if (PRModifyGet(PRItemId.WinStreakNewRange) <= PRModifyGet(PRItemId.WinStreakOldRange))
            return;
        PRModifySet(PRItemId.WinStreakOldStart, PRModifyGet(PRItemId.WinStreakNewStart));
        PRModifySet(PRItemId.WinStreakOldRange, PRModifyGet(PRItemId.WinStreakNewRange));
    }

    /// <summary>Books a lost level: the life spent, the loss count and a new streak starting at this level.</summary>
    public void OnGameLose(int totalLose, int level)
    {
        if (UnlimitedLives())
        {
            PRModifyAdd(PRItemId.LiveSpendUL, 1);
            PRModifyAdd(PRItemId.TotalPlayLoseUL, 1);
        }
        else
        {
            PRModifyAdd(PRItemId.LiveSpendNM, 1);
            PRModifyAdd(PRItemId.TotalPlayLoseNM, 1);
        }
        // One loss counts at LoseStreakCons1 and five at LoseStreakCons1 + 4; a sixth is left out
        // so the index stays within these counters.
        if (totalLose is >= 1 and <= MaxCountedLosses)
            PRModifyAdd(PRItemId.LoseStreakCons1 + (totalLose - 1), 1);
        PRModifySet(PRItemId.WinStreakNewStart, level);
        PRModifySet(PRItemId.WinStreakNewRange, 0);
    }

    private static bool UnlimitedLives() => PlayerStatus.Instance.Lives.isInfinite;
}
