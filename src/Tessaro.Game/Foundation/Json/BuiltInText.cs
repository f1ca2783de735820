using Tessaro.Engine;

namespace Tessaro.Foundation;

/// <summary>Built-in text resources by name, and the root folder for development exports.</summary>
public static class BuiltInText
{
    static readonly WorldLocal<Dictionary<string, string>> texts = new(() => new Dictionary<string, string>());

    /// <summary>Makes a built-in text available under <paramref name="name"/>.</summary>
    public static void Register(string name, string text) => texts.Value[name] = text;

    /// <summary>The built-in text of that name.</summary>
    /// <exception cref="FileNotFoundException">When no such resource exists.</exception>
    public static string Load(string name)
    {
        // TODO(feature): read built-in text resources through the engine's content loader
        if (texts.Value.TryGetValue(name, out var text))
            return text;
        throw new FileNotFoundException($"No built-in text resource \"{name}\"");
    }

    /// <summary>The folder under which development exports are written.</summary>
    public static string DataRoot() =>
        // TODO(feature): take the application's data folder from the host
        Path.Combine(Path.GetTempPath(), "tessaro-dev");
}
