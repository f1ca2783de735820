using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Graphics3D;

/// <summary>
/// Named layers for 3D objects, held in <see cref="SceneObject.Layers"/>: each name gets a bit of its own on first use
/// in a world. Bit 0 stays the default layer.
/// </summary>
public static class Layers3D
{
    private const int FirstNamedBit = 1;
    private const int BitCount = 32;
    private static readonly WorldLocal<Dictionary<string, int>> bits = new(() => []);

    /// <summary>The bit of a named layer, handed out on first use.</summary>
    public static int IdOf(string name)
    {
        var table = bits.Value;
        if (table.TryGetValue(name, out var bit))
            return bit;
        bit = FirstNamedBit + table.Count;
        if (bit >= BitCount)
            throw new InvalidOperationException($"No layer bit is left for \"{name}\"");
        table[name] = bit;
        return bit;
    }

    /// <summary>A mask of the named layers.</summary>
    public static uint Mask(params string[] names) => names.Aggregate(0u, (mask, name) => mask | (1u << IdOf(name)));

    /// <summary>Puts one object on a layer.</summary>
    public static void Set(SceneObject obj, string name) => obj.Layers = 1u << IdOf(name);

    /// <summary>Puts an object and every descendant on a layer.</summary>
    public static void SetRecursive(SceneObject obj, string name)
    {
        var layer = 1u << IdOf(name);
        foreach (var each in obj.SelfAndDescendants())
            each.Layers = layer;
    }

    public static bool IsOn(SceneObject obj, string name) => (obj.Layers & (1u << IdOf(name))) != 0;

    /// <summary>The layer's name of an object on one named layer, or empty text.</summary>
    public static string NameOf(SceneObject obj) =>
        bits.Value.FirstOrDefault(pair => obj.Layers == 1u << pair.Value).Key ?? "";
}
