using Tessaro.Engine;

namespace Tessaro.Home;

/// <summary>
/// Hand-overs between screens: a per-scene map emptied at the start of every scene change and a persistent map.
/// Reading a key takes its value out.
/// </summary>
public static class LocalStorage
{
    private static readonly WorldLocal<Maps> maps = new(() => new Maps());

    public static Dictionary<string, object?> objStorage => maps.Value.perScene;

    public static Dictionary<string, object?> persistentObjStorage => maps.Value.persistent;

    /// <summary>Stores a value, replacing one already under the key.</summary>
    public static void SetObject(string key, object? obj, bool isPersistent)
    {
        var target = isPersistent ? persistentObjStorage : objStorage;
        target[key] = obj;
    }

    /// <summary>Takes the value out, the per-scene map first; null when neither map holds the key.</summary>
    public static object? GetObject(string key)
    {
        if (objStorage.Remove(key, out var value))
            return value;
        return persistentObjStorage.Remove(key, out var kept) ? kept : null;
    }

    public static void ClearObject(string key)
    {
        objStorage.Remove(key);
        persistentObjStorage.Remove(key);
    }

    public static void ClearStorage() => objStorage.Clear();

    private sealed class Maps
    {
        public readonly Dictionary<string, object?> perScene = [];
        public readonly Dictionary<string, object?> persistent = [];
    }
}
