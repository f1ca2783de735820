using Tessaro.Engine;

namespace Tessaro.Player;

/// <summary>The registered handle of each live event; an event without one reads as never started.</summary>
public static class LiveEvents
{
    private static readonly LiveEventView Inert = new();
    private static readonly WorldLocal<Dictionary<LiveEvent, LiveEventView>> views = new(() => []);

    public static LiveEventView Of(LiveEvent liveEvent) => views.Value.GetValueOrDefault(liveEvent, Inert);

    public static void Register(LiveEvent liveEvent, LiveEventView view) => views.Value[liveEvent] = view;
}
