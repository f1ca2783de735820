namespace Tessaro.Engine.Animation;

/// <summary>Stable numbers for clip, state and parameter names, so hot code can keep a number instead of a string.</summary>
public static class ClipHash
{
    /// <summary>The same number for the same name in every run (string hashes change between runs).</summary>
    public static int Of(string name)
    {
        var hash = 2166136261u;
        foreach (var c in name)
            hash = (hash ^ c) * 16777619u;
        return (int)hash;
    }
}
