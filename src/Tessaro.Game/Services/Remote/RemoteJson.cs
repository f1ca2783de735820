using System.Text.Json;
using System.Text.Json.Nodes;
using Tessaro.Foundation;
using Tessaro.Services.Analytics;

namespace Tessaro.Services.Remote;

/// <summary>One JSON-valued remote key: its parsed object, or none, read under the getter rule.</summary>
public sealed class RemoteJson<T>(string key, string tag, Func<string, T?> parse)
    where T : class
{
    /// <summary>The last parsed object.</summary>
    public T? Held { get; private set; }

    /// <summary>The held object, parsing the key now when none is held.</summary>
    public T? Get()
    {
        if (Held is null)
            Parse();
        return Held;
    }

    /// <summary>Parses the key afresh; an empty text gives none and a rejected one is reported and gives none.</summary>
    public void Parse()
    {
        try
        {
            var text = FirebaseRemote.GetStringValue(key, "");
            QvLogger.Log($"===== {key} =====");
            QvLogger.Log(text);
            Held = string.IsNullOrEmpty(text) ? null : parse(text);
        }
        catch (Exception error) when (error is JsonException or FormatException or InvalidOperationException)
        {
            Held = null;
            QvAnalytic.Error(tag, error);
        }
    }

    /// <summary>The field-based reader for a configuration type of this game.</summary>
    public static T? Fields(string text) => JsonSerializer.Deserialize<T>(text, FieldContract.Compact);
}

/// <summary>Parsers for configurations whose formats belong to their readers.</summary>
public static class RemoteJsonParsers
{
    /// <summary>Checks the text and keeps it as a JSON tree for its reader.</summary>
    public static JsonNode? Tree(string text) =>
        JsonNode.Parse(text) ?? throw new JsonException("The value is JSON null");
}
