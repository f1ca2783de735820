/*
 * Closes the current level's record as won, lost or quit and sends it. The three entry points
 * differ in the coins, the remaining work and the user properties they set; Close fills the shared
 * gameplay_info record, and its SendEvent adds the level screen's counts.
 */
namespace Tessaro.Services.Analytics;

public sealed partial class QvAnalytic
{
    public static void g_gamePlayed_Win(int level, int maxPassedLevel, int coinsWon, int playSeconds)
    {
        SetUserPropertyLevel(maxPassedLevel);
        Close(GameResult.Win, coinsWon, playSeconds, dpLose: 0);
    }

    public static void g_gamePlayed_Lose(int level, int maxPassedLevel, int playSeconds, int dpAtLoss)
    {
        Close(GameResult.Lose, 0, playSeconds, dpAtLoss);
        SetBasicInfoProperties();
    }

    /// <summary>A level given up from the quit question: the record keeps the work still left on the board.</summary>
    public static void g_gamePlayed_Quit(int level, int maxPassedLevel, int playSeconds)
    {
        // The remaining work is read from the board at this moment, so the board must still be in
        // place.
        Close(GameResult.Quit, 0, playSeconds, Difficulty.BoardStateMonitor.GetCurrentOnBoardDP());
        SetBasicInfoProperties();
    }

    static void Close(GameResult result, int coinsWon, int playSeconds, int dpLose)
    {
        var record = gameplay_info.Instance;
        record.goldWin = coinsWon;
        // A level without statistics counts as zero retries, and a missing session as zero bought
        // moves.
        record.retryCount = Difficulty.User.Instance.GetLevelStatistic(record.level, false)?.totalLose ?? 0;
        record.buyMoveCount = SessionInfo.current?.BoughtMoves ?? 0;
        record.playDuration = playSeconds;
        record.dp_lose = dpLose;
        record.use_move = record.usedMove;
        // The result must be set before SendEvent, which sends nothing while it is None.
        record.result = result;
        record.SendEvent();
    }
}
