/*
 * Turns a gameplay_info record into six texts by position, with no field names, so the order and
 * number of fields are the format itself. Of reads the record without changing it and may run at
 * any time. Numbers go through N, and Join puts underscores between fields. The last text sets
 * parts that are already joined between commas, so a fresh record gives seven numbers, then 0 and
 * seventeen, then eight.
 */
using System.Globalization;

namespace Tessaro.Services.Analytics;

/// <summary>Writes the six texts of the level summary.</summary>
public static class GameplayTexts
{
    /// <summary>The six "gameplay_info" texts of a closed record.</summary>
    public static string[] Of(gameplay_info r) =>
        [
            Join(
                ResultLetter(r.result),
                N(r.level),
                N(r.live),
                N(r.gold),
                N(r.goldWin),
                N(r.retryCount),
                N(r.buyMoveCount),
                N(r.playDuration),
                r.progressType + r.exType.ToString("000", CultureInfo.InvariantCulture),
                N(r.progressID),
                N(r.powerupBoxLevel),
                r.max_dp.ToString(CultureInfo.InvariantCulture),
                N(r.dp_lose)
            ),
            Join(
                N(r.dp_buy1),
                N(r.dp_buy2),
                N(r.dp_buy3),
                N(r.dp_buy4),
                N(r.dp_buy5),
                N(r.max_move),
                N(r.use_move),
                r.pipeline,
                r.gameType,
                N(r.startRocket),
                N(r.startBomb),
                N(r.startDisco),
                N(r.useBoxingCount),
                N(r.useDrillCount),
                N(r.useHammerCount),
                N(r.useHandCount)
            ),
            r.boosterOnBoardCount,
            r.makeEasyPlayReason,
            r.dppAfterMoves,
            $"{N(r.BTBattery)}_{N(r.BTFlyer)}_{N(r.EWEnergy)}_{r.balancingPart},{N(r.swapTotal)}_{r.swapPart},{r.missedPart}",
        ];

    /// <summary>
    /// None, like a value outside the enum, gives an empty letter, so the first text then opens
    /// with the separator, as in "_12_5" for level 12 with 5 lives.
    /// </summary>
    static string ResultLetter(GameResult result) =>
        result switch
        {
            GameResult.Win => "W",
            GameResult.Lose => "L",
            GameResult.Quit => "Q",
            _ => "",
        };

    /// <summary>
    /// The fixed culture writes -1 with a plain hyphen whatever the device's language.
    /// </summary>
    static string N(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Empty fields keep their place as two adjoining underscores, so later positions do not shift.
    /// </summary>
    static string Join(params string[] fields) => string.Join("_", fields);
}
