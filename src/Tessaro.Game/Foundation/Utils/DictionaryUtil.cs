using Tessaro.Engine;

namespace Tessaro.GameCore;

/// <summary>The dictionary shuffle and the integer- and float-weighted picks over dictionaries.</summary>
public static class DictionaryUtil
{
    public const int ShuffleIndexCount = 500;

    static readonly WorldLocal<Shared> shared = new(() => new Shared());

    /// <summary>Clears <paramref name="destination"/> and adds the source's pairs to it in a random order.</summary>
    /// <remarks>The destination must walk in insertion order and must not be the source.</remarks>
    public static void Shuffle<K, V>(IDictionary<K, V> source, IDictionary<K, V> destination)
    {
        var state = shared.Value;
        lock (state.lockObj)
        {
            destination.Clear();
            var pairs = source.ToArray();
            if (pairs.Length <= ShuffleIndexCount)
                AddByShuffledIndex(state, pairs, destination);
            else
                AddByRandomKeys(state, pairs, destination);
        }
    }

    /// <summary>A key drawn by its integer weight; a uniform key when all weights are 0; the default for none.</summary>
    public static K? GetRandom<K>(IDictionary<K, int>? dic) => GetRandom(dic, Utils.RandomInt);

    /// <summary>
    /// A key drawn by its integer weight with integers in [min, max) from <paramref name="randomInt"/>, for a pick
    /// that must draw from a stream of its own; a uniform key when all weights are 0; the default for none.
    /// </summary>
    public static K? GetRandom<K>(IDictionary<K, int>? dic, Func<int, int, int> randomInt)
    {
        if (dic is null || dic.Count == 0)
            return default;
        var total = checked(dic.Values.Sum());
        if (total != 0)
        {
            var r = randomInt(Math.Min(total, 1), total + 1);
            var running = 0;
            foreach (var (key, weight) in dic)
            {
                running += weight;
                if (running >= r)
                    return key;
            }
        }
        return dic.Keys.ElementAt(randomInt(0, dic.Count));
    }

    /// <summary>
    /// A key drawn by its float weight with r between min(total, 1) and the total, so weights below 1 get less than
    /// their share; the game's weights are whole numbers.
    /// </summary>
    public static K? GetRandom<K>(IDictionary<K, float>? dic)
        where K : class
    {
        if (dic is null || dic.Count == 0)
            return null;
        var total = dic.Values.Sum();
        var r = EngineRandom.Range(Math.Min(total, 1), total);
        var running = 0f;
        foreach (var (key, weight) in dic)
        {
            running += weight;
            if (running >= r)
                return key;
        }
        return dic.Keys.ElementAt(Utils.RandomInt(0, dic.Count));
    }

    static void AddByShuffledIndex<K, V>(Shared state, KeyValuePair<K, V>[] pairs, IDictionary<K, V> destination)
    {
        var index = state.ShuffleIndex;
        for (var i = 0; i < pairs.Length; i++)
            index[i] = i;
        for (var n = pairs.Length; n > 1; n--)
        {
            var j = state.rand.Next(n);
            (index[j], index[n - 1]) = (index[n - 1], index[j]);
        }
        for (var i = 0; i < pairs.Length; i++)
            destination.Add(pairs[index[i]]);
    }

    static void AddByRandomKeys<K, V>(Shared state, KeyValuePair<K, V>[] pairs, IDictionary<K, V> destination)
    {
        // OrderBy is stable, so pairs that draw the same key keep their source order.
        foreach (var pair in pairs.OrderBy(_ => state.rand.Next()))
            destination.Add(pair);
    }

    sealed class Shared
    {
        public readonly int[] ShuffleIndex = new int[ShuffleIndexCount];
        public readonly Lock lockObj = new();
        public readonly LockedRandom rand = new("DictionaryUtil");
    }
}
