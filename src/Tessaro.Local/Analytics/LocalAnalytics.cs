using Tessaro.Engine;
using Tessaro.Engine.Platform;
using Tessaro.Engine.Storage;

namespace Tessaro.Local.Analytics;

/// <summary>Analytics that writes every event and property to a bounded log in the data folder; nothing leaves the machine.</summary>
public sealed class LocalAnalytics(World world, DataFolder? data) : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";

    /// <summary>The field that names what a line of the logs records.</summary>
    internal const string Kind = "kind";

    /// <summary>
    /// Events kept in memory for inspection: the latest ones, the oldest going as each new one comes once the bound is
    /// reached. Each carries the game state's usual tail of parameters (2 to 3 KB), and the log file keeps them all, so
    /// a few levels' worth is enough: a game sends some eight events a level, so the bound is reached within the first
    /// ten levels and from then on the game holds the same number. Dropping the oldest half at once made the heap swing
    /// by a hundred kilobytes from one level to the next.
    /// </summary>
    public const int KeptEvents = 64;

    public JsonLinesLog Log { get; } = new(data, FileName);

    /// <summary>Whether the dependency check reports the service as available.</summary>
    public bool DependenciesAvailable { get; set; } = true;

    /// <summary>Makes every send throw, as a broken service would.</summary>
    public bool FailSends { get; set; }

    public List<(string Name, IReadOnlyList<AnalyticsParameter> Parameters)> Events { get; } = new(KeptEvents);

    public Dictionary<string, string> UserProperties { get; } = new(StringComparer.Ordinal);

    public string? UserId { get; private set; }

    public string InstallationId { get; set; } = "local-installation";

    public void CheckDependencies(Action<bool> done) =>
        LocalDispatcher.For(world).Later(() => done(DependenciesAvailable));

    public void SetCollectionEnabled(bool enabled) =>
        Log.Append(w =>
        {
            w.WriteString(Kind, "collection");
            w.WriteBoolean(nameof(enabled), enabled);
        });

    public void SetUserId(string userId)
    {
        UserId = userId;
        Log.Append(w =>
        {
            w.WriteString(Kind, "userId");
            w.WriteString(nameof(userId), userId);
        });
    }

    public void SetSessionTimeout(TimeSpan timeout) =>
        Log.Append(w =>
        {
            w.WriteString(Kind, "sessionTimeout");
            w.WriteNumber(nameof(timeout.TotalMinutes), timeout.TotalMinutes);
        });

    public void SetUserProperty(string name, string value)
    {
        ThrowIfFailing();
        UserProperties[name] = value;
        Log.Append(w =>
        {
            w.WriteString(Kind, "property");
            w.WriteString(nameof(name), name);
            w.WriteString(nameof(value), value);
        });
    }

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        ThrowIfFailing();
        Events.KeepLatest((name, parameters), KeptEvents);
        var texts = parameters.ToDictionary(p => p.Name, p => p.Text);
        Log.Append(w =>
        {
            w.WriteString(Kind, "event");
            w.WriteString(nameof(name), name);
            JsonLinesLog.WriteTexts(w, nameof(parameters), texts);
        });
    }

    public void GetInstallationId(Action<string?> done) => LocalDispatcher.For(world).Later(() => done(InstallationId));

    private void ThrowIfFailing()
    {
        if (FailSends)
            throw new InvalidOperationException("The analytics stand-in was told to fail");
    }
}

/// <summary>Install attribution into its own bounded log; conversion data is organic unless set.</summary>
public sealed class LocalAttribution(World world, DataFolder? data) : IAttributionService
{
    public const string FileName = "attribution.jsonl";

    public JsonLinesLog Log { get; } = new(data, FileName);

    public Dictionary<string, string> ConversionData { get; set; } = new() { ["af_status"] = "Organic" };

    public bool FailConversion { get; set; }

    public List<(string Name, IReadOnlyDictionary<string, string> Values)> Events { get; } =
        new(RecentRecords.Capacity);

    public void Start(string devKey, string appId, bool debug, IAttributionListener? listener)
    {
        Log.Append(w =>
        {
            w.WriteString(LocalAnalytics.Kind, "start");
            w.WriteString(nameof(appId), appId);
            w.WriteBoolean(nameof(debug), debug);
        });
        if (listener is null)
            return;
        LocalDispatcher
            .For(world)
            .Later(() =>
            {
                if (FailConversion)
                    listener.OnConversionDataFailed("The attribution stand-in was told to fail");
                else
                    listener.OnConversionData(ConversionData);
            });
    }

    public void LogEvent(string name, IReadOnlyDictionary<string, string> values)
    {
        Events.AddRecent((name, values));
        Log.Append(w =>
        {
            w.WriteString(LocalAnalytics.Kind, "event");
            w.WriteString(nameof(name), name);
            JsonLinesLog.WriteTexts(w, nameof(values), values);
        });
    }
}
