namespace Tessaro.GameCore;

/// <summary>The list shuffle that draws from the engine's global random source.</summary>
/// <remarks>Partial: the interface widgets keep their unique-number sequence here.</remarks>
public static partial class RandomUtils
{
    public static void Shuffle<T>(IList<T> list)
    {
        for (var n = list.Count; n > 1; n--)
        {
            var j = EngineRandom.Range(0, n);
            (list[j], list[n - 1]) = (list[n - 1], list[j]);
        }
    }
}
