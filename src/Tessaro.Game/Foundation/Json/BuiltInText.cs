using Tessaro.Engine;
using Tessaro.Engine.Assets;
using Tessaro.Engine.Storage;

namespace Tessaro.Foundation;

/// <summary>Built-in text resources by name, and the root folder for development exports.</summary>
public static class BuiltInText
{
    static readonly WorldLocal<Dictionary<string, string>> texts = new(() => new Dictionary<string, string>());

    /// <summary>Makes a built-in text available under <paramref name="name"/>, ahead of the shipped files.</summary>
    public static void Register(string name, string text) => texts.Value[name] = text;

    /// <summary>The built-in text of that name: a registered one, else the shipped text file of that key.</summary>
    /// <exception cref="FileNotFoundException">When no such resource exists.</exception>
    public static string Load(string name)
    {
        if (texts.Value.TryGetValue(name, out var text))
            return text;
        if (Shipped(name) is { } shipped)
            return shipped;
        throw new FileNotFoundException($"No built-in text resource \"{name}\"");
    }

    /// <summary>The folder under which development exports are written: the host's data folder.</summary>
    public static string DataRoot() =>
        World.CurrentOrNull?.Services.TryGet<DataFolder>(out var folder) == true
            ? folder.Root
            : DataFolder.DefaultRoot();

    // Asked only when the loader has the key, so that a missing resource is the caller's failure, not a loader report.
    static string? Shipped(string name)
    {
        if (World.CurrentOrNull?.GetSystem<AssetLoader>() is not { } loader)
            return null;
        var key = AssetRef.Text(name);
        if (!loader.Resolves(key))
            return null;
        var handle = loader.Load<string>(key);
        try
        {
            return handle.Succeeded ? handle.Result : null;
        }
        finally
        {
            loader.Release(handle);
        }
    }
}
