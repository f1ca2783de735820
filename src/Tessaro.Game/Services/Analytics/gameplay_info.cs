/*
 * Holds the measurements of the level attempt in play as one shared, mutable record. StartLevel
 * replaces the whole object, which puts every field it does not fill back to its initial value.
 * During play the two AfterMove methods extend the per-move texts of the current record, using the
 * session's move count to decide whether a move is still tracked.
 */
using System.Globalization;
using Tessaro.Engine;

namespace Tessaro.Services.Analytics;

/// <summary>How a level attempt ended.</summary>
public enum GameResult
{
    Win = 0,
    Lose = 1,
    Quit = 2,
    None = 3,
}

/// <summary>The measurements of one level attempt, closed and sent as "g_gamePlayed_2".</summary>
public sealed partial class gameplay_info
{
    /// <summary>
    /// Moves 1 to 30 are recorded; the AfterMove methods ignore move 0 and move 31 onwards.
    /// </summary>
    public const int TrackedMoves = 30;
    static readonly WorldLocal<gameplay_info> instance = new(() => new gameplay_info());

    public static gameplay_info Instance => instance.Value;

    /// <summary>
    /// Set explicitly because the enum's zero value is Win: without it a fresh record would read as
    /// won.
    /// </summary>
    public GameResult result = GameResult.None;
    public int level,
        live,
        gold,
        goldWin,
        retryCount,
        buyMoveCount,
        playDuration;
    public string progressType = "";
    public int exType,
        progressID,
        powerupBoxLevel;
    public float max_dp;
    /// <summary>
    /// Starting at -1 lets a value nobody wrote be told from a measured 0.
    /// </summary>
    public int dp_lose = -1,
        dp_buy1 = -1,
        dp_buy2 = -1,
        dp_buy3 = -1,
        dp_buy4 = -1,
        dp_buy5 = -1;
    public int max_move,
        use_move;
    public string pipeline = "",
        gameType = "";
    public int startRocket,
        startBomb,
        startDisco,
        useBoxingCount,
        useDrillCount,
        useHammerCount,
        useHandCount;
    public string makeEasyPlayReason = "",
        dppAfterMoves = "",
        boosterOnBoardCount = "";
    public int BTBattery = -1,
        BTFlyer = -1,
        EWEnergy = -1;

    /// <summary>The in-level monitors' parts of the sixth text; placeholders when a monitor is absent.</summary>
    public string balancingPart = "-1_-1_-1_-1";
    public int swapTotal;
    /// <summary>
    /// Seventeen placeholders keep the text at its full number of positions when nothing replaces
    /// it.
    /// </summary>
    public string swapPart = string.Join("_", Enumerable.Repeat("-1", 17));
    public string missedPart = string.Join("_", Enumerable.Repeat("-1", 8));

    /// <summary>The count of moves the player has made in the session.</summary>
    public int usedMove => SessionInfo.usedMove;

    /// <summary>Resets the record for the level being started, from the selected design.</summary>
    public static void StartLevel()
    {
        // With no design selected nothing is reset and the previous record stays current.
        if (LevelDesign.selected is { } design)
            StartLevel(design.number, design.movesCount);
    }

    /// <summary>Resets the record at the start of a level session.</summary>
    public static void StartLevel(int level, int maxMove)
    {
        try
        {
            // The new record is assigned only after all its values are read. If one of these reads
            // throws, the catch reports it and the previous record stays in place. The swap state
            // must already exist for its startDP to be taken; otherwise max_dp is 0.
            instance.Value = new gameplay_info
            {
                level = level,
                max_move = maxMove,
                live = PlayerStatus.Instance.Lives.Number,
                gold = PlayerStatus.Instance.Coin,
                progressType = Difficulty.PlayModeContext.ProgressType.ToString(),
                exType = (int)Difficulty.PlayModeContext.exType,
                progressID = Difficulty.PlayModeContext.ProgressID,
                powerupBoxLevel = PowerUpStatus.Instance.PowerBoxProgress,
                max_dp = Generator.MatchThreeSwapGameState.Instance?.startDP ?? 0,
                pipeline = Difficulty.UserSkillEnumUtil.ToShort(Difficulty.PipelineDataManager.Instance.UserSkillLevel),
                gameType = LevelFileManager.GetLevelSource(level).ToShort(),
            };
        }
        catch (Exception error)
        {
            QvAnalytic.Error("QvAnalytic StartLevel", error);
        }
    }

    /// <summary>
    /// Adds one number per call, so it is meant to be called once for each move, after the session
    /// has counted it.
    /// </summary>
    public static void OnDppAfterMove(int dpp)
    {
        var record = Instance;
        if (record.usedMove is < 1 or > TrackedMoves)
            return;
        var number = dpp.ToString(CultureInfo.InvariantCulture);
        // Only later numbers get a separator in front: 5 and then 7 give "5" and then "5_7".
        record.dppAfterMoves = record.dppAfterMoves.Length == 0 ? number : record.dppAfterMoves + "_" + number;
    }

    public static void OnBoosterAfterMove(string counts)
    {
        var record = Instance;
        if (record.usedMove is < 1 or > TrackedMoves)
            return;
        // Appended as it comes, unlike dppAfterMoves: any separator must already be in counts.
        record.boosterOnBoardCount += counts;
    }
}
