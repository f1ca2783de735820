namespace Tessaro.Services.Analytics;

/// <summary>The process-wide state of the analytics service, one copy per world.</summary>
sealed class AnalyticsState
{
    public int sessionCount;
    public int DayNumAfterLastOpen;
    public DateTime? firstOpenDateTime;
    public DateTime? returnDateTime;
    public readonly List<(string Tag, List<string> Stack)> beforeInit = [];
    public readonly Lock beforeInitLock = new();
    public DateTime lastSetPropertiesTime = new(2023, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    public readonly Dictionary<string, EventSwitch> switches = [];

    /// <summary>Reports raised while a report is being built, or while reports are held; sent afterwards.</summary>
    public readonly Queue<(string Tag, List<string> Stack, bool Nested)> held = new();
    public int holds;
    public bool reporting;
    public bool sendingError;
    public int mainThread = Environment.CurrentManagedThreadId;
    public readonly Lock crossThreadLock = new();
    public readonly List<(string Tag, List<string> Stack)> fromOtherThreads = [];
}

/// <summary>One remotely switched event: its suppression flag and how often the flag was evaluated.</summary>
sealed class EventSwitch
{
    public bool disabled = true;
    public int evaluations;
}
