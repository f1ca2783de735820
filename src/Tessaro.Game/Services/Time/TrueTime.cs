using Tessaro.Engine;
using Tessaro.Engine.Platform;
using Tessaro.Engine.Scenes;
using Tessaro.Services.Analytics;

namespace Tessaro.Services.Time;

/// <summary>A running universal time base advanced by real frame time, and the scheduled tasks run against it.</summary>
public sealed class TrueTime : Foundation.Singleton<TrueTime>
{
    const string Unknown = "Current time is unknow. NTP servers are not avaliable.";
    static readonly TimeSpan QueryTimeout = TimeSpan.FromMilliseconds(3000);
    static readonly WorldLocal<State> state = new(() => new State());

    /// <summary>The public time servers; empty, as nothing in the game asks them.</summary>
    public List<string> ntpServers = [];

    static State S => state.Value;

    public static bool IsKnown => S.now is not null;

    public static TimeSpan Zone => S.timeZone;

    public static DateTime Now => S.now ?? throw new InvalidOperationException(Unknown);

    public static DateTime NowLocal => Now + S.timeZone;

    protected override void OnStart()
    {
        S.timeZone = TimeZoneInfo.Local.GetUtcOffset(World.Clock.UtcNow);
        S.now = World.Clock.UtcNow;
        var waiting = S.onGetTime.ToList();
        S.onGetTime.Clear();
        foreach (var callback in waiting)
            callback(Now);
        Advance(0);
    }

    protected override void OnUpdate() => Advance(World.Clock.UnscaledDeltaTime);

    static void Advance(double seconds)
    {
        S.now = S.now!.Value.AddSeconds(seconds);
        if (S.unscheduledTasks.Count > 0)
        {
            foreach (var task in S.unscheduledTasks)
                S.tasks.Remove(task);
            S.unscheduledTasks.Clear();
        }
        if (S.tasks.Count == 0)
            return;
        // A task may schedule or unschedule others while it runs, so the pass walks a copy.
        S.pass.Clear();
        S.pass.AddRange(S.tasks);
        foreach (var task in S.pass)
            task.Update(Now);
    }

    /// <summary>Schedules a task; one with the same id replaces the earlier; before the base is known it waits for it.</summary>
    public static void Schedule(ScheduledTask task)
    {
        if (!IsKnown)
        {
            S.onGetTime.Add(_ => Schedule(task));
            return;
        }
        if (task.uniqueID is not null)
            S.tasks.RemoveAll(t => t.uniqueID == task.uniqueID);
        S.tasks.Add(task);
        task.nextCall = task.OnStart(Now);
    }

    /// <summary>The task leaves at the start of the next frame's pass.</summary>
    public static void Unschedule(ScheduledTask task) => S.unscheduledTasks.Add(task);

    public static IReadOnlyList<ScheduledTask> Tasks => S.tasks;

    /// <summary>The universal time a server reports, or none; blocks for up to the timeout.</summary>
    public static DateTime? GetNetworkTime(string server)
    {
        var time = PlatformServices.Find<INetworkTime>()?.Query(server, QueryTimeout);
        if (time is null)
            QvAnalytic.Error("TrueTime GetNetworkTime");
        return time;
    }

    /// <summary>Reports whether any time server answers.</summary>
    public void CheckInternetConnection(Action<bool> syncResult)
    {
        var network = PlatformServices.Find<INetworkTime>();
        foreach (var server in ntpServers)
        {
            if (network?.Query(server, QueryTimeout) is not null)
            {
                syncResult(true);
                return;
            }
            QvAnalytic.Error("TrueTime CheckInternetConnection");
        }
        syncResult(false);
    }

    sealed class State
    {
        public readonly List<ScheduledTask> tasks = [];
        public readonly List<ScheduledTask> unscheduledTasks = [];
        public readonly List<ScheduledTask> pass = [];
        public TimeSpan timeZone;
        public DateTime? now;
        public readonly List<Action<DateTime>> onGetTime = [_ => { }];
    }
}
