using Tessaro.Engine;

namespace Tessaro.LiveOps;

/// <summary>
/// The live-ops calendar: the shipped rows, replaced by the remote "LiveOpsConfig" list once one is fetched. Events ask
/// it whether their slot is open now, how long the window lasts, and when the next one starts.
/// </summary>
public sealed partial class LiveOpsConfig
{
    const double SecondsPerDay = 86400;

    public string remoteConfig = Services.Remote.FirebaseRemote.KeyRemote.LiveOpsConfig;
    public DateTime startDate = CalendarWindow.DayZero;
    public AllLiveOpsSchedules _allLiveOpsSchedules = new();

    /// <summary>Editing aid: the rows as the text pasted into, or taken from, the remote value.</summary>
    public string remoteStr = "";

    /// <summary>The row of the id table for the id; a repeated id keeps its first row.</summary>
    public LiveOpsSchedule? this[LiveOpsID id] => Table.GetValueOrDefault(id);

    /// <summary>Whether the slot (or one of its numbered variants) is open, which row opened it, and its seconds left.</summary>
    public (bool active, LiveOpsID id, double seconds) IsActive(LiveOpsID id, bool newUnlock) =>
        IsActive(id, newUnlock, AsynDateTime.GoogleNow);

    public (bool active, LiveOpsID id, double seconds) IsActive(LiveOpsID id, bool newUnlock, DateTime now)
    {
        var lastMiss = 0;
        foreach (var row in RowsInForce)
        {
            if (!CalendarWindow.Matches(row.id, id))
                continue;
            var daysLeft = RemainDay(row.id, newUnlock, now);
            if (daysLeft < 0)
            {
                lastMiss = daysLeft;
                continue;
            }
            return (true, row.id, SecondsLeft(daysLeft, newUnlock, now));
        }
        return (false, LiveOpsID.None, lastMiss);
    }

    /// <summary>Whole days left in the row's window, or -1; a first unlock gets the row's full duration.</summary>
    public int RemainDay(LiveOpsID id, bool newUnlock) => RemainDay(id, newUnlock, AsynDateTime.GoogleNow);

    public int RemainDay(LiveOpsID id, bool newUnlock, DateTime now)
    {
        // A row without an entry in the id table is taken as closed.
        if (this[id] is not { } row)
            return -1;
        return newUnlock ? row.duration : CalendarWindow.RemainDay(row, now);
    }

    /// <summary>Whether some row in force opens the slot or one of its numbered variants.</summary>
    public bool HasWindow(LiveOpsID id) => RowsInForce.Any(row => CalendarWindow.Matches(row.id, id));

    /// <summary>Days to the next window start over every matching row, at most 30.</summary>
    public int NextDay(LiveOpsID id) => NextDay(id, AsynDateTime.GoogleNow);

    public int NextDay(LiveOpsID id, DateTime now) =>
        CalendarWindow.NextDay(RowsInForce.Where(row => CalendarWindow.Matches(row.id, id)), now);

    /// <summary>Editing aid: writes the asset's rows into <see cref="remoteStr"/>.</summary>
    public void Generate() => remoteStr = ScheduleJson.Write(_allLiveOpsSchedules);

    /// <summary>Editing aid: replaces the asset's rows by those in <see cref="remoteStr"/>.</summary>
    public void ParseFromString() => _allLiveOpsSchedules = ScheduleJson.Read(remoteStr);

    // A first unlock counts whole 24-hour periods from now; otherwise the window closes at the end of its last day.
    static double SecondsLeft(int daysLeft, bool newUnlock, DateTime now) =>
        newUnlock ? daysLeft * SecondsPerDay : (now.Date.AddDays(daysLeft + 1) - now).TotalSeconds;
}
