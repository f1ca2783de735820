using Tessaro.Engine;
using Tessaro.Engine.Routines;

namespace Tessaro.Foundation;

/// <summary>Shared timed waits in game time, one per exact duration, made on first request and kept.</summary>
public static class WaitCache
{
    static readonly WorldLocal<Dictionary<float, Wait.Seconds>> wfsCacheDic = new(() => []);

    public static Wait.Seconds Get(float key)
    {
        var cache = wfsCacheDic.Value;
        if (!cache.TryGetValue(key, out var wait))
            cache[key] = wait = Wait.ForSeconds(key);
        return wait;
    }
}
