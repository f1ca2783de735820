using System.Text.Json;
using Tessaro.Engine;
using Tessaro.Services.Analytics;
using Tessaro.Services.Remote;

namespace Tessaro.LiveOps;

public sealed partial class LiveOpsConfig
{
    const string RemoteErrorTag = "LiveOpsConfig remote";

    static readonly WorldLocal<Shared> shared = new(() => new Shared());

    /// <summary>The calendar in use, loaded on first use; it rereads the remote list after each successful fetch.</summary>
    public static LiveOpsConfig Instance
    {
        get
        {
            var state = shared.Value;
            if (state.instance is { } loaded)
                return loaded;
            var config = ResourceManager.Resolve(holder => holder.liveOpsConfig, BuiltInCalendar.Create);
            state.instance = config;
            config.Rebuild();
            FirebaseRemote.OnFetchSuccess.RemoveListener(RebuildAfterFetch);
            FirebaseRemote.OnFetchSuccess.AddListener(RebuildAfterFetch);
            return config;
        }
    }

    /// <summary>The remote rows when a remote list is held, else the asset's.</summary>
    public IReadOnlyList<LiveOpsSchedule> RowsInForce =>
        shared.Value.remote?.schedules ?? _allLiveOpsSchedules.schedules;

    /// <summary>True while the remote list is in force.</summary>
    public bool UsesRemoteRows => shared.Value.remote is not null;

    Dictionary<LiveOpsID, LiveOpsSchedule> Table => shared.Value.scheduleDic;

    // The list may be fetched after the calendar was first used, so each fetch rereads it and rebuilds the table.
    static void RebuildAfterFetch() => shared.Value.instance?.Rebuild();

    void Rebuild()
    {
        var state = shared.Value;
        state.remote = ReadRemote();
        state.scheduleDic = [];
        foreach (var row in RowsInForce)
            state.scheduleDic.TryAdd(row.id, row);
    }

    static AllLiveOpsSchedules? ReadRemote()
    {
        if (FirebaseRemote.Instance.liveOps is not { } node)
            return null;
        try
        {
            return ScheduleJson.Read(node);
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException)
        {
            QvAnalytic.Error(RemoteErrorTag, error);
            return null;
        }
    }

    sealed class Shared
    {
        public LiveOpsConfig? instance;
        public AllLiveOpsSchedules? remote;
        public Dictionary<LiveOpsID, LiveOpsSchedule> scheduleDic = [];
    }
}
