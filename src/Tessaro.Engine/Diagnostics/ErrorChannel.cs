namespace Tessaro.Engine.Diagnostics;

/// <summary>One caught failure: a short tag that says where, and the exception if there was one.</summary>
public sealed record ErrorReport(string Tag, Exception? Exception, long Frame)
{
    public override string ToString() =>
        Exception is null ? Tag : $"{Tag}: {Exception.GetType().Name}: {Exception.Message}";
}

/// <summary>
/// Where every caught failure of a world is reported. The game swallows exceptions and carries on, so tests and tools
/// watch this channel: any report they did not expect fails them.
/// </summary>
public sealed class ErrorChannel
{
    private const int KeptReports = 200;
    private readonly List<ErrorReport> recent = [];
    private readonly Lock gate = new();
    private readonly World world;

    internal ErrorChannel(World world) => this.world = world;

    /// <summary>Raised on the reporting thread after a report is recorded.</summary>
    public event Action<ErrorReport>? Reported;

    /// <summary>How many reports arrived since the world started.</summary>
    public int Count { get; private set; }

    /// <summary>The latest reports, oldest first.</summary>
    public IReadOnlyList<ErrorReport> Recent
    {
        get
        {
            lock (gate)
                return recent.ToArray();
        }
    }

    /// <summary>Records a failure; never throws.</summary>
    public void Report(string tag, Exception? exception = null)
    {
        var report = new ErrorReport(tag, exception, world.Clock.Frame);
        lock (gate)
        {
            Count++;
            recent.Add(report);
            if (recent.Count > KeptReports)
                recent.RemoveAt(0);
        }
        try
        {
            Reported?.Invoke(report);
        }
        catch (Exception listenerFailure)
        {
            // A failing listener must not turn a report into a crash; keep it for the reader instead.
            lock (gate)
                recent.Add(new ErrorReport("ErrorChannel listener", listenerFailure, world.Clock.Frame));
        }
    }

    /// <summary>Forgets the recorded reports; the count stays.</summary>
    public void ClearRecent()
    {
        lock (gate)
            recent.Clear();
    }
}
