using Tessaro.Engine.Scenes;
using Tessaro.Game.Tests.Foundation;
using Tessaro.LiveOps;

namespace Tessaro.Game.Tests.LiveOps;

/// <summary>A foundation world whose calendar holds the given rows, with a test event and the game clock at hand.</summary>
public sealed class LiveOpsWorld : IDisposable
{
    public LiveOpsWorld(params LiveOpsSchedule[] rows)
    {
        Game = new FoundationWorld();
        var config = new LiveOpsConfig();
        config._allLiveOpsSchedules.schedules.AddRange(rows);
        new SceneObject("Resources").AddComponent<ResourceManager>().liveOpsConfig = config;
        Calendar = LiveOpsConfig.Instance;
    }

    public FoundationWorld Game { get; }

    public LiveOpsConfig Calendar { get; }

    public static DateTime Now => AsynDateTime.GoogleNow;

    public void Advance(TimeSpan span) => Game.Clock.Advance(span);

    /// <summary>Moves the clock and runs one tick of every countdown, as the game clock's tick does.</summary>
    public void Tick(TimeSpan span)
    {
        Advance(span);
        TimeTicker.Instance.OnSyncTick(Now);
    }

    public void Dispose() => Game.Dispose();
}

/// <summary>An event that counts its saves and hooks instead of writing a document.</summary>
public sealed class TestEvent : EventStatus
{
    public int saves;
    public int unclaimedCalls;
    public int unlockCalls;
    public readonly List<EventState> changes = [];

    public TestEvent()
    {
        originalID = LiveOpsID.Piggy_Bank;
        OnStateChange.AddListener(changes.Add);
    }

    public override void Save() => saves++;

    public override void OnUnclaimFinished() => unclaimedCalls++;

    public override void OnUnlockShowed() => unlockCalls++;
}
