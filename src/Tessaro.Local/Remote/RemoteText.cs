using System.Globalization;
using System.Text.Json;

namespace Tessaro.Local.Remote;

/// <summary>Remote values as the service keeps them: texts, with numbers and booleans in invariant form.</summary>
internal static class RemoteText
{
    public static string Of(object value) =>
        value switch
        {
            bool b => b ? "true" : "false",
            IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
            _ => value.ToString() ?? "",
        };

    /// <summary>A JSON value as text; objects and arrays keep their JSON text. Null is not a value.</summary>
    public static bool TryOf(JsonElement element, out string text)
    {
        text = element.ValueKind switch
        {
            JsonValueKind.String => element.GetString() ?? "",
            JsonValueKind.True => "true",
            JsonValueKind.False => "false",
            JsonValueKind.Number or JsonValueKind.Object or JsonValueKind.Array => element.GetRawText(),
            _ => "",
        };
        return element.ValueKind is not (JsonValueKind.Null or JsonValueKind.Undefined);
    }
}
