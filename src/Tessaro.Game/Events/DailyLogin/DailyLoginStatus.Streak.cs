using Tessaro.Services.Analytics;

namespace Tessaro.Events;

public sealed partial class DailyLoginStatus
{
    /// <summary>Advances or restarts the streak for today; true when a new day's prize has become due.</summary>
    public bool CheckOnStreak()
    {
        if (!unlockShowed && PlayerStatus.Instance.level < unlockLevel)
            return false;
        UnlockShowed = true;
        if (streakDayNum == -1)
            return BeginDay(0);
        var now = AsynDateTime.GoogleNow;
        var last = LastStreakDay;
        // Only a later calendar day moves the streak: a clock set back to an earlier day changes nothing.
        if (now.Date <= last.Date)
            return false;
        var elapsedDays = (now - last).TotalDays;
        if (elapsedDays >= 2)
        {
            BeginDay(0);
            return false;
        }
        if (streakDayNum < LastDay)
            return BeginDay(streakDayNum + 1);
        // Day seven waits for its claim before a new cycle starts.
        return streakDayClaimed == LastDay && BeginDay(DayCount);
    }

    bool BeginDay(int day)
    {
        StreakDayNum = day;
        rewardShowed = false;
        Save();
        return true;
    }

    /// <summary>A golden minute is one whose minute equals its hour (00:00, 01:01, ..., 23:23).</summary>
    public static bool IsSpecialMinute(DateTime time) => time.Hour == time.Minute;

    public override void PushServer(Action<bool>? callback)
    {
        try
        {
            if (!ServerDataSave.CanPushServer || ServerDataSave.ServerData is not { } document)
                return;
            document.DailyLoginData.UpdateData(
                streakDayNum,
                streakDayClaimed,
                specialHourPrizeClaimed ? 1 : 0,
                LastStreakDay
            );
            base.PushServer(callback);
        }
        catch (Exception error)
        {
            QvAnalytic.Error("DailyLoginStatus PushServer", error);
        }
    }

    public override void ReadServer(Action? onReadDone)
    {
        try
        {
            if (ServerDataSave.ServerData is not { } document)
                return;
            var section = document.DailyLoginData;
            streakDayNum = section.sN;
            streakDayClaimed = section.sC;
            specialHourPrizeClaimed = section.sP == 1;
            LastStreakDay = ReferenceDate.AddDays(section.sD);
            unlockShowed = ServerDataSave.ServerLevel >= unlockLevel;
            Save();
        }
        catch (Exception error)
        {
            QvAnalytic.Error("DailyLoginStatus ReadServer", error);
        }
    }
}
