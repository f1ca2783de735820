/*
 * Moves coins in and out of the wallet, runs the steps due after loading, and keeps a short record
 * of when the game was opened. Earning and spending go through Coin, which saves and notifies,
 * then book the amount with PRManager and report it to analytics. OnLoaded repairs the lives, sets
 * the shared hooks and adds this start to returnGameTimes, which the play-hour table and the
 * session average read.
 */
using Tessaro.Services.Analytics;

namespace Tessaro.Player;

public sealed partial class PlayerStatus
{
    /// <summary>Adds coins from a source.</summary>
    public void EarnCoin(string sourceID, int value)
    {
        Coin = coinNum + value;
        PRManager.Instance.PRModifyEarnGold(sourceID, value);
        QvAnalytic.e_inGameCashflow(sourceID, GameCurrency.Golds, value, BehaviourType.Earn);
    }

    /// <summary>Takes coins for a use; callers check that there are enough.</summary>
    public void SpendCoin(string sourceID, int value)
    {
        Coin = coinNum - value;
        PRManager.Instance.PRModifySpendGold(sourceID, value);
        QvAnalytic.e_inGameCashflow(sourceID, GameCurrency.Golds, value, BehaviourType.Spend);
    }

    public void SetCoin(string sourceID, int value)
    {
        // Turns a target balance into a booked difference: from 300 to 500 earns 200, from 500 to
        // 300 spends 200, and an equal value books nothing.
        if (value > coinNum)
            EarnCoin(sourceID, value - coinNum);
        else if (value < coinNum)
            SpendCoin(sourceID, coinNum - value);
    }

    /// <summary>Adds coins; without <paramref name="invoke"/> no change event and no booking, only the cash flow.</summary>
    public void IncreaseCoin(int number, string sourceID, bool invoke)
    {
        if (invoke)
        {
            EarnCoin(sourceID, number);
            return;
        }
        // Writing the field skips the Coin setter, so the save has to be made explicitly below.
        coinNum += number;
        QvAnalytic.e_inGameCashflow(sourceID, GameCurrency.Golds, number, BehaviourType.Earn);
        Save();
    }

    /// <summary>Sets the profile's shown values without saving and without events.</summary>
    public void SetProperties(string newName, string newId, int avatar, int newLevel, int newCp)
    {
        playerName = newName;
        id = newId;
        frameAvatar = avatar;
        level = newLevel;
        cp = newCp;
    }

    public void RestoreOriginal() { }

    /// <summary>The first-run steps and the start record.</summary>
    public override void OnLoaded()
    {
        base.OnLoaded();
        lifeInfo ??= new LifeObj();
        // The pattern matches a null list as well as an empty one.
        if (lifeInfo.livesList is not { Count: > 0 })
            lifeInfo.CreateLifeList();
        // The constructor sets this static hook too, so it would otherwise belong to whichever
        // instance was built last.
        LifeObj.SaveOwner = Save;
        ServerDataSave.LocalLevel = () => IsLoaded ? Instance.level : level;
        var now = AsynDateTime.GoogleNow;
        // -1 marks a first run. This test must come before the assignment below, which replaces
        // the -1 and would end the starting infinite lives.
        if (firstSignInTime == -1)
            lifeInfo.InfEndTime = now.AddMinutes(StartLiveMinutes());
        // Packs the date as day, month, year: day 5 of month 3 in year 2000 gives 5032000. The
        // setter keeps the first value, so later starts change nothing.
        FirstSignInTime = now.Day * 1000000 + now.Month * 10000 + now.Year;
        if (iapCount > 0)
            inAppType = PlayerInAppType.IAP;
        RecordStart(now);
    }

    public override void OnLoginSuccess() => Lives.FetchHelpedLive(null);

    /// <summary>Total opening counts by hour over the kept days.</summary>
    public Dictionary<int, int> GetFrequentPlayHour()
    {
        var table = new Dictionary<int, int>();
        foreach (var record in returnGameTimes ?? [])
        {
            // Hours and counts are parallel lists. Hour 20 with 2 openings on one day and 1 on
            // another adds up to 3.
            for (var i = 0; i < record.hours.Count; i++)
                table[record.hours[i]] = table.GetValueOrDefault(record.hours[i]) + record.counts[i];
        }
        return table;
    }

    /// <summary>Openings of today, yesterday and the day before, divided by three.</summary>
    public int AverageSessionCountLast3Day
    {
        get
        {
            try
            {
                var today = AsynDateTime.GoogleNow;
                var total = 0;
                for (var back = 0; back < MaxReturnGameDay; back++)
                {
                    var day = today.AddDays(-back).DayOfYear;
                    total += returnGameTimes?.Where(r => r.day == day).Sum(r => r.counts.Sum()) ?? 0;
                }
                // Integer division, by three even when some days have no record: 4, 0 and 3
                // openings give 2.
                return total / MaxReturnGameDay;
            }
            catch (Exception e)
            {
                ErrorReport.Raise("PlayerStatus AverageSessionCountLast3Day", e);
                return MaxReturnGameDay;
            }
        }
    }

    private void RecordStart(DateTime now)
    {
        returnGameTimes ??= [];
        var record = returnGameTimes.FirstOrDefault(r => r.day == now.DayOfYear);
        if (record is not null)
            record.AddHour(now.Hour, 1);
        else
            returnGameTimes.Add(new ReturnGameTime(now.DayOfYear, now.Hour, 1));
        // New days are appended, so cutting from the front drops the earliest added.
        if (returnGameTimes.Count > MaxReturnGameDay)
            returnGameTimes.RemoveRange(0, returnGameTimes.Count - MaxReturnGameDay);
    }

    private static int StartLiveMinutes() => Services.Remote.FirebaseRemote.StartLiveTime();
}
