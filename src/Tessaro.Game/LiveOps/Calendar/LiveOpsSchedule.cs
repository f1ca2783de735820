namespace Tessaro.LiveOps;

/// <summary>One calendar row: a window of <see cref="duration"/> days from cycle day <see cref="start"/>, repeating every <see cref="loopDuration"/> days.</summary>
public sealed class LiveOpsSchedule
{
    /// <summary>No repetition: one window counted from day 0.</summary>
    public const int NoLoop = 0;

    /// <summary>A window anchored on today, which never moves.</summary>
    public const int AnchoredOnToday = -1;

    const int DaysInWeek = 7;
    const int SundayIndex = 6;
    const int FirstWeekdayNumber = 2;

    public LiveOpsID id;
    public int start;
    public int duration;
    public int loopDuration;

    public LiveOpsSchedule() { }

    public LiveOpsSchedule(LiveOpsID id, int start, int duration, int loopDuration) =>
        (this.id, this.start, this.duration, this.loopDuration) = (id, start, duration, loopDuration);

    /// <summary>The window's weekdays as the editors label them, start weekday then end weekday.</summary>
    public string DayInWeek => WeekdayLabel(start) + " -> " + WeekdayLabel(start + duration);

    static string WeekdayLabel(int cycleDay)
    {
        var weekday = cycleDay % DaysInWeek;
        return weekday == SundayIndex ? "Chủ Nhật" : "Thứ " + (weekday + FirstWeekdayNumber);
    }
}

/// <summary>The calendar's JSON root: the ordered rows, where lookups take the first match.</summary>
public sealed class AllLiveOpsSchedules
{
    public List<LiveOpsSchedule> schedules = [];
}
