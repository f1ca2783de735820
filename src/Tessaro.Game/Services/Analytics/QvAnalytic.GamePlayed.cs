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
        Close(GameResult.Quit, 0, playSeconds, Difficulty.BoardStateMonitor.GetCurrentOnBoardDP());
        SetBasicInfoProperties();
    }

    static void Close(GameResult result, int coinsWon, int playSeconds, int dpLose)
    {
        var record = gameplay_info.Instance;
        record.goldWin = coinsWon;
        record.retryCount = Difficulty.User.Instance.GetLevelStatistic(record.level, false)?.totalLose ?? 0;
        record.buyMoveCount = SessionInfo.current?.rule?.buyMoveCount ?? 0;
        record.playDuration = playSeconds;
        record.dp_lose = dpLose;
        record.use_move = record.usedMove;
        record.result = result;
        SendGamePlayed(record);
    }

    // The level screen counts the boosters placed at the start and the power-ups used during play.
    static void CopyLevelScreen(gameplay_info record)
    {
        if (Home.GameScene.Instance is not { } scene)
            return;
        record.useBoxingCount = scene.useBoxingCount;
        record.useDrillCount = scene.useDrillCount;
        record.useHammerCount = scene.useHammerCount;
        record.useHandCount = scene.useHandCount;
        record.startBomb = scene.startBomb;
        record.startRocket = scene.startRocket;
        record.startDisco = scene.startDisco;
    }

    // The in-level monitors' counts, read while the level's scene still holds them.
    static void CopySteering(gameplay_info record)
    {
        record.balancingPart = Difficulty.SteeringSummary.BalancingPart();
        (record.swapTotal, record.swapPart) = Difficulty.SteeringSummary.SwapPart();
        record.missedPart = Difficulty.SteeringSummary.MissedPart();
    }

    static void SendGamePlayed(gameplay_info record)
    {
        // A record that was never closed with a result is never sent.
        if (record.result == GameResult.None)
            return;
        CopyLevelScreen(record);
        CopySteering(record);
        var running = Difficulty.UserExpManager.GetRunningExp();
        record.makeEasyPlayReason = running.Running ? running.FullReasonID : "";
        var texts = GameplayTexts.Of(record);
        var own = texts.Select((t, k) => new QvParameter("gameplay_info_" + (k + 1), t)).ToList();
        FirebaseManager.LogEvent(EventName.g_gamePlayed_2, [.. UsualTail(own)]);
    }
}
