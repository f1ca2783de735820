using System.Text.Json;
using System.Text.Json.Nodes;
using Tessaro.Services.Remote;

namespace Tessaro.Levels;

/// <summary>Reads the remote configuration's level options once per fetched value, and keeps the result.</summary>
public static class RemoteLevelOptions
{
    private const string ReadTag = "LevelRemoteConfig Parse";

    private static readonly Engine.WorldLocal<Parsed> last = new(() => new Parsed());

    // The records name their fields by the configuration's one-letter keys.
    private static readonly JsonSerializerOptions ShortNames = new() { IncludeFields = true };

    /// <summary>The options of the fetched configuration; none while it holds none or cannot be read.</summary>
    public static AllLevelRemoteOption? Current()
    {
        var tree = FirebaseRemote.Instance.AllLevelRemoteOption;
        var parsed = last.Value;
        if (ReferenceEquals(tree, parsed.from))
            return parsed.options;
        parsed.from = tree;
        parsed.options = Read(tree);
        return parsed.options;
    }

    private static AllLevelRemoteOption? Read(JsonNode? tree)
    {
        if (tree is null)
            return null;
        try
        {
            return tree.Deserialize<AllLevelRemoteOption>(ShortNames);
        }
        catch (Exception failure)
        {
            ErrorReport.Raise(ReadTag, failure);
            return null;
        }
    }

    private sealed class Parsed
    {
        public JsonNode? from;
        public AllLevelRemoteOption? options;
    }
}
