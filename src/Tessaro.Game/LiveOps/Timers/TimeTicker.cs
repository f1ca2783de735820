using Tessaro.Services.Analytics;

namespace Tessaro.LiveOps;

/// <summary>
/// Named countdowns on the game clock's one-second tick. Screens only listen to the owners' events, so a countdown
/// keeps running when the screen that shows it closes.
/// </summary>
public sealed class TimeTicker : InstantiateSingleton<TimeTicker>
{
    const string TickErrorTag = "TimeTicker OnSyncTick";

    // Kept as a list so the insertion order survives removals; a few dozen entries make a linear search cheap.
    readonly List<KeyValuePair<string, TimeTickData>> timeTickDic = [];

    public int Count => timeTickDic.Count;

    /// <summary>Sets or replaces a countdown and ticks it once, so an end already passed is reported now.</summary>
    public void Register(string key, DateTime endTime, Event<string>? onTick, Event? onTimeout)
    {
        var entry = Find(key);
        if (entry is null)
        {
            entry = new TimeTickData(endTime, onTick, onTimeout);
            timeTickDic.Add(new(key, entry));
        }
        else
            entry.Register(endTime, onTick, onTimeout);
        entry.OnTick(AsynDateTime.GoogleNow);
    }

    public void Unregister(string key)
    {
        var index = timeTickDic.FindIndex(pair => pair.Key == key);
        if (index >= 0)
            timeTickDic.RemoveAt(index);
    }

    public TimeTickData? Find(string key)
    {
        foreach (var pair in timeTickDic)
            if (pair.Key == key)
                return pair.Value;
        return null;
    }

    /// <summary>Ticks every entry from the last to the first, so a handler removing its own entry skips no other.</summary>
    public void OnSyncTick(DateTime now)
    {
        try
        {
            for (var i = timeTickDic.Count - 1; i >= 0; i--)
            {
                if (i >= timeTickDic.Count)
                    continue;
                timeTickDic[i].Value.OnTick(now);
            }
        }
        catch (Exception error)
        {
            QvAnalytic.Error(TickErrorTag, error);
        }
    }

    protected override void OnEnable()
    {
        Owner.KeepAcrossScenes();
        AsynDateTime.OnTick -= OnSyncTick;
        AsynDateTime.OnTick += OnSyncTick;
    }

    protected override void OnDisable() => AsynDateTime.OnTick -= OnSyncTick;
}
