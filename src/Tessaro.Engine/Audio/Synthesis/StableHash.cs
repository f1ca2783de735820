namespace Tessaro.Engine.Audio.Synthesis;

/// <summary>FNV-1a over text and numbers: a seed that, unlike string hash codes, is the same in every process.</summary>
internal static class StableHash
{
    private const uint OffsetBasis = 2166136261u;
    private const uint Prime = 16777619u;

    public static uint Of(string text, int index)
    {
        var hash = OffsetBasis;
        foreach (var c in text)
            hash = (hash ^ c) * Prime;
        return (hash ^ (uint)index) * Prime;
    }

    public static uint Combine(uint seed, int index) => (seed ^ (uint)index) * Prime + OffsetBasis;
}
