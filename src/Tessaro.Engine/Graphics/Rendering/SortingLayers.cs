namespace Tessaro.Engine.Graphics;

/// <summary>
/// The named sorting layers of the game, back to front. A renderer names its layer; the layer's place in this list
/// comes before its order in layer when drawing is sorted. "Default" always exists.
/// </summary>
public static class SortingLayers
{
    /// <summary>The layer every renderer starts in.</summary>
    public const string Default = "Default";

    private static readonly WorldLocal<List<string>> names = new(() => [Default]);
    private static int version;

    /// <summary>Changes whenever layers are defined anywhere, so renderers know to look their layer up again.</summary>
    internal static int Version => Volatile.Read(ref version);

    /// <summary>The layer names, back to front.</summary>
    public static IReadOnlyList<string> Names => names.Value;

    /// <summary>Sets the layer names back to front; "Default" is kept first when it is not named.</summary>
    public static void Define(params string[] layers)
    {
        var list = names.Value;
        list.Clear();
        if (Array.IndexOf(layers, Default) < 0)
            list.Add(Default);
        list.AddRange(layers);
        Interlocked.Increment(ref version);
    }

    /// <summary>The place of a layer, back to front, or -1 for a name that was never defined.</summary>
    public static int IndexOf(string name) => names.Value.IndexOf(name);

    /// <summary>The engine's id of a layer (its place), or -1 for a name that was never defined.</summary>
    public static int IdOf(string name) => IndexOf(name);

    /// <summary>True when the name is a defined layer.</summary>
    public static bool Contains(string name) => IndexOf(name) >= 0;
}
