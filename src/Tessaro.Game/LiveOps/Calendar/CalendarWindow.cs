namespace Tessaro.LiveOps;

/// <summary>The calendar's day arithmetic on whole dates counted from day 0, kept apart from the clock.</summary>
public static class CalendarWindow
{
    /// <summary>Day 0 of every cycle, a Monday.</summary>
    public static readonly DateTime DayZero = new(2023, 9, 25);

    /// <summary>The answer of <see cref="NextDay"/> when no row repeats sooner.</summary>
    public const int NextDayCap = 30;

    /// <summary>A row matches an asked slot whose name it contains, so a slot covers its numbered variants.</summary>
    public static bool Matches(LiveOpsID rowId, LiveOpsID asked)
    {
        var rowName = Enum.GetName(rowId);
        var askedName = Enum.GetName(asked);
        return rowName is not null && askedName is not null && rowName.Contains(askedName, StringComparison.Ordinal);
    }

    /// <summary>Whole days left in the row's window around today (0 on its last day), or -1 outside it.</summary>
    public static int RemainDay(LiveOpsSchedule row, DateTime today)
    {
        today = today.Date;
        var position = CyclePosition(DaysFromDayZero(today), row.loopDuration);
        // Before the start day of this cycle, the window still open is the one of the previous cycle.
        var startOffset = position < row.start ? row.start - position - row.loopDuration : row.start - position;
        var windowStart = today.AddDays(startOffset);
        var windowEnd = windowStart.AddDays(row.duration);
        if (today < windowStart || today > windowEnd)
            return -1;
        return (windowEnd - today).Days;
    }

    /// <summary>The smallest count of days to a next window start over the rows, at most <see cref="NextDayCap"/>.</summary>
    public static int NextDay(IEnumerable<LiveOpsSchedule> rows, DateTime now)
    {
        var result = NextDayCap;
        var days = (int)(now - DayZero).TotalDays;
        foreach (var row in rows)
        {
            var position = CyclePosition(days - row.start, row.loopDuration);
            result = Math.Min(result, row.loopDuration - position - 1);
        }
        return result;
    }

    public static int DaysFromDayZero(DateTime date) => (date.Date - DayZero).Days;

    /// <summary>The day within the cycle, with the sign of the day count before day 0.</summary>
    static int CyclePosition(int days, int loopDuration) =>
        loopDuration switch
        {
            LiveOpsSchedule.NoLoop => days,
            LiveOpsSchedule.AnchoredOnToday => 0,
            _ => days % loopDuration,
        };
}
