using Tessaro.Engine;

namespace Tessaro.Services.Ads;

/// <summary>Ticks the placement countdowns once a second of game time, as the game's named timers will.</summary>
// TODO(feature): register the countdowns on TimeTicker once the named event timers exist
sealed class AdsTicker : IFrameSystem
{
    const int FramesPerTick = 60;
    static readonly WorldLocal<AdsTicker?> running = new(() => null);
    int frames;

    public int Order => 500;

    public static void EnsureRunning()
    {
        if (running.Value is not null)
            return;
        var ticker = new AdsTicker();
        running.Value = ticker;
        World.Current.AddSystem(ticker);
    }

    public void Run(FramePhase phase)
    {
        if (phase != FramePhase.AfterUpdate || ++frames < FramesPerTick)
            return;
        frames = 0;
        AdsDataManager.Instance.Tick();
    }
}
