/*
 * Maps a prize id to its effect in two ways: AddCount changes a stock by a number, while
 * TimedRecord and TimedSeconds give the record to extend and by how long. UserAssistant tries
 * AddCount first and turns to the timed record only when that returns false, then calls Book; a
 * revert takes the same route with negated amounts and no booking. Coins are handled by
 * UserAssistant before it gets here. Nothing in this class saves, so the caller stores the stocks
 * afterwards.
 */
using Tessaro.Ui;

namespace Tessaro.Player;

/// <summary>
/// What one prize id does to the stocks: a count added to a stock, or unlimited time on a timed record, with the
/// booking that goes with it. Chests and none grant nothing.
/// </summary>
public static class PrizeGrant
{
    /// <summary>
    /// These are seconds, the unit AddInfiniteTime is given; bookings use minutes instead.
    /// </summary>
    public const int QuarterHourSeconds = 900;
    public const int HalfHourSeconds = 1800;
    public const int HourSeconds = 3600;
    private const int SecondsPerMinute = 60;

    /// <summary>The seconds a timed prize grants: fixed for 15 and 30 minutes, the number (or an hour) for the hour rows.</summary>
    public static int TimedSeconds(PrizeData prize) =>
        prize.itemID switch
        {
            PrizeID._15MinuteLive
            or PrizeID._15MinuteBomb
            or PrizeID._15MinuteDisco
            or PrizeID._15MinuteRocket
            or PrizeID._15MinuteCoinDouble => QuarterHourSeconds,
            PrizeID._30MinuteLive
            or PrizeID._30MinuteBomb
            or PrizeID._30MinuteDisco
            or PrizeID._30MinuteRocket
            or PrizeID._30MinuteCoinDouble => HalfHourSeconds,
            _ => prize.number > 1 ? prize.number : HourSeconds,
        };

    /// <summary>
    /// Whole minutes, with any remainder dropped: 900 gives 15, and an hour row with number 7200
    /// gives 120, while number 1 falls back to 3600 and gives 60.
    /// </summary>
    public static int TimedMinutes(PrizeData prize) => TimedSeconds(prize) / SecondsPerMinute;

    /// <summary>The timed record a prize extends, or none for a count prize.</summary>
    public static UnlimitableObj? TimedRecord(PrizeID id) =>
        id switch
        {
            PrizeID._15MinuteLive or PrizeID._30MinuteLive or PrizeID._1HourLive => PlayerStatus.Instance.Lives,
            PrizeID._15MinuteBomb or PrizeID._30MinuteBomb or PrizeID._1HourBomb => BoosterStatus.Instance.Bomb,
            PrizeID._15MinuteDisco or PrizeID._30MinuteDisco or PrizeID._1HourDisco => BoosterStatus.Instance.Disco,
            PrizeID._15MinuteRocket or PrizeID._30MinuteRocket or PrizeID._1HourRocket => BoosterStatus.Instance.Rocket,
            PrizeID._15MinuteCoinDouble or PrizeID._30MinuteCoinDouble or PrizeID._1HourCoinDouble => BoosterStatus
                .Instance
                .X2Reward,
            _ => null,
        };

    /// <summary>Adds <paramref name="amount"/> to the stock a count prize fills; false for any other id.</summary>
    public static bool AddCount(PrizeID id, int amount)
    {
        // The amount may be negative, which is how a revert takes a count back: a prize of 3 is
        // undone with -3. No lower limit is applied here.
        var boosters = BoosterStatus.Instance;
        var powerUps = PowerUpStatus.Instance;
        switch (id)
        {
            case PrizeID.RocketStartBooster:
                // The same booster object also carries the unlimited time, so a count id changes
                // its number and a timed id extends its time.
                boosters.Rocket.number += amount;
                return true;
            case PrizeID.BombStartBooster:
                boosters.Bomb.number += amount;
                return true;
            case PrizeID.DiscoStartBooster:
                boosters.Disco.number += amount;
                return true;
            case PrizeID.HammerBooster:
                powerUps.hammer.num += amount;
                return true;
            case PrizeID.DrillBooster:
                powerUps.drill.num += amount;
                return true;
            case PrizeID.BoxingBooster:
                powerUps.boxing.num += amount;
                return true;
            case PrizeID.HandBooster:
                powerUps.hand.num += amount;
                return true;
            default:
                // False changes nothing and tells the caller to look for a timed record.
                return false;
        }
    }

    /// <summary>Books a granted prize in the behaviour record; the coin double and chests book nothing.</summary>
    public static void Book(PrizeData prize, string sourceID)
    {
        // Booking leaves the stocks alone, so it has to accompany a grant exactly once. Count
        // prizes are booked by their number and timed ones in minutes.
        var record = PRManager.Instance;
        var n = prize.number;
        switch (prize.itemID)
        {
            case PrizeID.RocketStartBooster:
                record.PRModifyEarnRocketNM(sourceID, n);
                break;
            case PrizeID.BombStartBooster:
                record.PRModifyEarnBombNM(sourceID, n);
                break;
            case PrizeID.DiscoStartBooster:
                record.PRModifyEarnDiscoNM(sourceID, n);
                break;
            case PrizeID.HammerBooster:
                record.PRModifyEarnHammerBtNM(sourceID, n);
                break;
            case PrizeID.DrillBooster:
                record.PRModifyEarnDrillBtNM(sourceID, n);
                break;
            case PrizeID.BoxingBooster:
                record.PRModifyEarnBoxingBtNM(sourceID, n);
                break;
            case PrizeID.HandBooster:
                record.PRModifyEarnHandBtNM(sourceID, n);
                break;
            default:
                // Ids without a count stock land here, including those with no timed record, which
                // then match no case and book nothing.
                BookTimed(record, prize, sourceID);
                break;
        }
    }

    private static void BookTimed(PRManager record, PrizeData prize, string sourceID)
    {
        // Worked out before the record is known, so for an id that is not timed the value is
        // simply unused.
        var minutes = TimedMinutes(prize);
        // Switching on the record instead of the id lets the 15 minute, 30 minute and hour prizes
        // of one booster share a case.
        switch (TimedRecord(prize.itemID))
        {
            case LifeObj:
                record.PRModifyEarnLiveUL(sourceID, minutes);
                break;
            // The boosters are told apart by comparing with the current instance's records,
            // whereas lives are recognised by type alone.
            case var timer when timer == BoosterStatus.Instance.Bomb:
                record.PRModifyEarnBombUL(sourceID, minutes);
                break;
            case var timer when timer == BoosterStatus.Instance.Disco:
                record.PRModifyEarnDiscoUL(sourceID, minutes);
                break;
            case var timer when timer == BoosterStatus.Instance.Rocket:
                record.PRModifyEarnRocketUL(sourceID, minutes);
                break;
        }
    }
}
