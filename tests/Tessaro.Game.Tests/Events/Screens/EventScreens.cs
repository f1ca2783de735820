using Tessaro.Engine.Scenes;
using Tessaro.Game.Tests.Services;
using Tessaro.LiveOps;

namespace Tessaro.Game.Tests.Events.Screens;

/// <summary>A game on the local stand-ins with the popup layer and toasts, for the event screens.</summary>
public sealed class EventScreens : IDisposable
{
    public EventScreens(string? folder = null)
    {
        Game = ScreenWorld.Create(folder);
    }

    public ServiceWorld Game { get; }

    /// <summary>Opens the practice store; a purchase then waits for <see cref="Buy"/> or <see cref="Cancel"/>.</summary>
    public void OpenStore()
    {
        new SceneObject("Shop").AddComponent<Tessaro.Services.Store.InAppManager>();
        Step(2);
    }

    public void Buy()
    {
        Game.Store.Open!.Buy();
        Step(3);
    }

    public void Cancel()
    {
        Game.Store.Open!.Cancel();
        Step(3);
    }

    public static DateTime Now => AsynDateTime.GoogleNow;

    public void Step(int frames = 1) => Game.Step(frames);

    public void StepSeconds(double seconds) => Game.Step((int)Math.Ceiling(seconds * 60));

    /// <summary>Moves the clock and runs one tick of every countdown, as the game clock's tick does.</summary>
    public void Tick(TimeSpan span)
    {
        Game.Clock.Advance(span);
        TimeTicker.Instance.OnSyncTick(Now);
    }

    public IEnumerable<string> Toasts() => ScreenWorld.Toasts();

    public void Dispose() => Game.Dispose();
}
